namespace Korvane.Content.Sounds;

/// <summary>
/// The engine speeds that one recording of the note covers. Played much faster or slower than it was made, a recording's
/// resonances would move with its pitch and the engine would seem to change size.
/// </summary>
/// <param name="Rpm">The speed at which it is recorded.</param>
/// <param name="FadeIn">The speeds over which it takes over from the band below.</param>
/// <param name="FadeOut">The speeds over which it gives way to the band above.</param>
internal sealed record EngineBand(float Rpm, (float From, float To) FadeIn, (float From, float To) FadeOut)
{
    // Each fade in begins and ends before the fade out below it. They cross at 0.7, where two sounds add up to the loudness of one.
    public static EngineBand[] All { get; } =
    [
        new(1200, FadeIn: (300, 600), FadeOut: (1680, 2100)),
        new(2400, (1500, 1920), (3140, 3700)),
        new(4100, (2900, 3460), (4940, 5500)),
        new(6400, (4700, 5260), (11000, 13000)),
    ];
}
