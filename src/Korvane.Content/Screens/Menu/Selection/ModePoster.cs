/*
 * Holds the look of each race mode and draws it in two shapes. Tall puts the emblem above the cars
 * for the mode cards, and Wide puts it beside them for the small picture that Named makes. Both
 * draw on Ground for the backdrop and on Line for the cars. Prepare can be called earlier to ask
 * for the car portraits in parallel.
 */
using Korvane.Content.Cars;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>How a race mode is presented: its name, its pitch, and a picture of cars in front of an emblem.</summary>
/// <param name="Cars">One, or two that face each other.</param>
internal sealed record ModePoster(ERaceMode Mode, string Name, string Pitch, string Emblem, Colour Top, Colour Foot, string[] Cars)
{
    /// <summary>
    /// The modes on offer, in the order in which their cards are made. A new entry also needs a
    /// handler in ModePanel.Connect and room in its row.
    /// </summary>
    public static IReadOnlyList<ModePoster> All { get; } =
    [
        new(ERaceMode.Survival, "SURVIVAL", "Outrun the clock. Every checkpoint buys you a little more time.",
            "timer", Colour.Hex(0x8E1B2A), Colour.Hex(0xFF7A3C), ["FiestaWRC"]),
        new(ERaceMode.Career, "CAREER", "Ninety levels on six tracks. Beat the targets and take the prize.",
            "trophy", Colour.Hex(0xC26A00), Colour.Hex(0xFFD45E), ["Renault5"]),
        new(ERaceMode.Multiplayer, "MULTIPLAYER", "One against one, with a friend or whoever dares.",
            "users", Colour.Hex(0x173A86), Colour.Hex(0x4CC3E8), ["205WRC", "PoloWRC"]),
    ];

    /// <summary>Paints the cars ahead of time; any thread may.</summary>
    public static void Prepare() => Parallel.ForEach(All, poster => poster.Portraits());

    /// <summary>Whichever poster its sprite name asks for, with the mode's name along its foot.</summary>
    public static NamedPicture Named(float width, float height)
    {
        var strip = MenuPictures.NameStrip(width, out var caption);
        // All the pictures are made once and then switched on and off. Each is shorter than the
        // whole by the strip, so 136 leaves 106, and is moved up by half the strip to stand above
        // it.
        var pictures = All.ToDictionary(poster => poster, poster => poster.Wide(width, height - strip.Height));
        var named = Kit.Make("Mode", new NamedPicture(name =>
        {
            foreach (var (poster, picture) in pictures)
            {
                picture.Active = UIScenarioInfo.SpriteNameOf(poster.Mode) == name;
                // Only a match changes the caption. A name that fits no mode hides all the
                // pictures and leaves the last caption standing.
                caption.Text = picture.Active ? poster.Name : caption.Text;
            }
        }));
        return named.Sized(width, height)
            .With(pictures.Values.Select(picture => picture.At(0, strip.Height / 2)))
            .Put(strip, Side.Bottom);
    }

    /// <summary>The emblem over the cars.</summary>
    public Widget Tall(float width, float height) => Ground(width, height)
        .Put(Kit.Icon(Emblem, 0.4f * height, Theme.Text.WithAlpha(0.92f)), Side.Top, 0, 0.07f * height)
        .With(Line(width).At(0, -0.22f * height));

    /// <summary>The emblem beside the cars.</summary>
    private Widget Wide(float width, float height) => Ground(width, height)
        .Put(Kit.Icon(Emblem, 0.52f * height), Side.Left, 10)
        .With(Line(0.7f * width).At(0.14f * width, 0));

    /// <summary>
    /// The first car faces right and any later one left, so that a pair meets nose to nose.
    /// </summary>
    private Picture[] Portraits() => [.. Cars.Select((key, place) => CarPortrait.Of(key, facesLeft: place > 0))];

    /// <summary>
    /// Just two cars make a pair; any other count shows the first alone, and none at all would
    /// throw. The second of a pair is larger and lower, so it seems nearer. The first spans -0.17 -
    /// 0.36 = -0.53 to 0.19 of the width and the second -0.24 to 0.52, so they overlap and pass the
    /// edges slightly.
    /// </summary>
    private Widget Line(float width) => Kit.Group("Cars", Portraits() is [var first, var second]
        ?
        [
            MenuPictures.Portrait(0.72f * width, first).At(-0.17f * width, 0.05f * width),
            MenuPictures.Portrait(0.76f * width, second).At(0.14f * width, -0.06f * width),
        ]
        : [MenuPictures.Portrait(1.04f * width, Portraits()[0])]);

    private Sprite Ground(float width, float height)
    {
        (float Place, float Width)[] streaks = [(-0.42f, 0.05f), (-0.26f, 0.16f), (0.2f, 0.3f), (0.45f, 0.07f)];
        // Clipping cuts off what reaches past the edges, such as a single car at 1.04 of the
        // width.
        var ground = Kit.Rectangle(width, height, Top).Fading(Foot, Side.Bottom).Named(Name);
        ground.ClipsChildren = true;
        return ground.With(streaks.Select(streak =>
            Kit.Sprite(new Box(Slant: 0.45f), streak.Width * width, height, Theme.Text.WithAlpha(0.09f)).At(streak.Place * width, 0)));
    }
}
