using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static partial class Kit
{
    /// <summary>White, heavy and slanted: for headings and numbers.</summary>
    public static Label Heading(string text, float size = 32) => Make("Heading", new Label { Text = text, FontSize = size });

    /// <summary>Small and grey: says what the thing beside it is.</summary>
    public static Label Caption(string text, float size = 17) =>
        Make("Caption", new Label { Text = text, FontSize = size, Tracking = 0.05f, Colour = Theme.Muted });

    /// <summary>Sentences, wrapped to a width; given a height too, they shrink to fit it.</summary>
    public static Label Paragraph(string text, float width, float height = 0, float size = 22) =>
        Make("Paragraph", new Label { Text = text, Font = Font.Body, FontSize = size, Wraps = true, Size = new Vector2(width, height) });

    /// <summary>A screen's name over the game's three stripes, for its top left corner.</summary>
    public static Widget Title(string text, float size = 52) => Title(Heading(text, size));

    /// <summary>For a title whose text changes.</summary>
    public static Widget Title(Label heading) =>
        Column(Theme.Gap, Side.Left, heading.Shadowed().Aligned(Side.Left), Stripes(width: 150)).Named("Title");

    /// <summary>A word or a number on a small bright plate: "NEW", "LEVEL 12".</summary>
    public static Sprite Badge(Label text, float width, float height = 26) =>
        Plate(width, height, Theme.Accent).Named("Badge").With(text.Tinted(Theme.Night).Sized(width - Theme.Gap));
}
