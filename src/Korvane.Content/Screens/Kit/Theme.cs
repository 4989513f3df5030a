using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The colours and measures that every screen shares. Lengths are widget units.</summary>
public static class Theme
{
    /// <summary>The lean of every plate, which matches that of the heading font.</summary>
    public const float Slant = 0.2f;

    /// <summary>Between the window's edge and what is pinned to it.</summary>
    public const float Margin = 32;

    /// <summary>Between neighbours in a row or a column.</summary>
    public const float Gap = 12;

    public const float ButtonWidth = 220;
    public const float ButtonHeight = 60;

    /// <summary>Of sliders, switches, lists and text boxes.</summary>
    public const float ControlHeight = 40;

    public static Colour Night { get; } = Colour.Hex(0x12151C);

    /// <summary>What lies on a dark panel: buttons, cards and rows.</summary>
    public static Colour Slate { get; } = Colour.Hex(0x272D3B);

    /// <summary>The empty part of a meter, and dividing lines.</summary>
    public static Colour Steel { get; } = Colour.Hex(0x465063);

    public static Colour Plate { get; } = Night.WithAlpha(0.82f);

    /// <summary>Over the scene behind a dialog.</summary>
    public static Colour Scrim { get; } = Colour.Hex(0x080A0F).WithAlpha(0.68f);

    public static Colour Text => Colour.White;

    public static Colour Muted { get; } = Colour.Hex(0xAAB2C0);

    /// <summary>For the chosen thing and the way forward.</summary>
    public static Colour Accent { get; } = Colour.Hex(0xFFB900);

    /// <summary>What the accent runs into in a gradient.</summary>
    public static Colour Ember { get; } = Colour.Hex(0xFF8A00);

    public static Colour Warning { get; } = Colour.Hex(0xE5432E);

    public static Colour Good { get; } = Colour.Hex(0x7FD63A);

    public static Box Slanted { get; } = new(Slant, CornerRadius: 3);

    /// <summary>An ordinary button.</summary>
    public static ButtonLook Secondary { get; } = new(
        Face: new(Colour.Hex(0x222836).WithAlpha(0.94f), Colour.Hex(0x39425A), Night, DisabledFace),
        Ink: new(Text, Text, Accent, DisabledInk),
        Trim: new(Steel, Accent, Accent, Colour.Clear));

    /// <summary>An item of an open list, through which nothing may show.</summary>
    public static ButtonLook Listed { get; } = Secondary with { Face = Secondary.Face with { Normal = Slate } };

    /// <summary>The way forward, or the chosen one of several.</summary>
    public static ButtonLook Primary { get; } = new(
        Face: new(Accent, Colour.Hex(0xFFD34D), Colour.Hex(0xE09A00), DisabledFace),
        Ink: new(Night, Night, Night, DisabledInk),
        Trim: new(Ember, Text, Text, Colour.Clear));

    /// <summary>Something that the player may regret.</summary>
    public static ButtonLook Danger { get; } = new(
        Face: new(Warning, Colour.Hex(0xFF6450), Colour.Hex(0xB5301F), DisabledFace),
        Ink: new(Text, Text, Text, DisabledInk),
        Trim: new(Colour.Hex(0x9C2516), Text, Text, Colour.Clear));

    /// <summary>Lets the race show through, and lights up while it is held.</summary>
    public static ButtonLook Glass { get; } = new(
        Face: new(Night.WithAlpha(0.5f), Night.WithAlpha(0.72f), Accent, Night.WithAlpha(0.25f)),
        Ink: new(Text, Text, Night, DisabledInk),
        Trim: new(Text.WithAlpha(0.25f), Accent, Ember, Colour.Clear));

    private static Colour DisabledFace => Colour.Hex(0x1C202A).WithAlpha(0.75f);

    private static Colour DisabledInk => Colour.Hex(0x6B7486);
}

/// <summary>What lies over what; see <see cref="Widget.Depth"/>. Screens are at 0.</summary>
public static class Depths
{
    /// <summary>Added to that of the list's own screen or dialog.</summary>
    public const int OpenList = 10;
    public const int Dialog = 100;
    public const int MessageBox = 200;
    public const int Loading = 300;

    /// <summary>The services' own screens and notices.</summary>
    public const int Overlay = 400;
}
