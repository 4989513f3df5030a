using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static partial class Kit
{
    private const float TextShare = 0.45f;
    private const float IconShare = 0.54f;

    /// <summary>A text, with an icon before it if one is named. The button is named after its text.</summary>
    public static Button Button(
        string text, Action? onClick = null, ButtonLook? look = null,
        float width = Theme.ButtonWidth, float height = Theme.ButtonHeight, string? icon = null)
    {
        var button = BlankButton(text, width, height, onClick, look);
        var symbol = icon is null ? null : Icon(icon, height * IconShare);
        var taken = symbol is null ? 0 : symbol.Width + Theme.Gap / 2;
        button.Caption = Heading(text, height * TextShare).Sized(width - 2 * PlatePadding - taken);
        button.Inked(button.Caption, Side.Centre, taken / 2);
        return symbol is null ? button : button.Inked(symbol, Side.Left, PlatePadding);
    }

    /// <summary>A wide entry of a menu: icon, text from the left, and a chevron.</summary>
    public static Button MenuButton(
        string text, string icon, Action? onClick = null, ButtonLook? look = null, float width = 380, float height = 68)
    {
        var button = BlankButton(text, width, height, onClick, look);
        var symbol = Icon(icon, height * IconShare);
        var chevron = Icon("next", height * 0.32f);
        var indent = 2 * PlatePadding + symbol.Width;
        button.Caption = Heading(text, height * TextShare).Sized(width - indent - chevron.Width - PlatePadding - Theme.Gap);
        return button
            .Inked(symbol, Side.Left, PlatePadding + TrimWidth)
            .Inked(button.Caption, Side.Left, indent)
            .Inked(chevron, Side.Right, PlatePadding);
    }

    /// <summary>An icon alone. The button is named after it.</summary>
    public static Button IconButton(string icon, Action? onClick = null, ButtonLook? look = null, float size = Theme.ButtonHeight) =>
        BlankButton(icon, size * 1.2f, size, onClick, look).Inked(Icon(icon, size * IconShare), Side.Centre, TrimWidth / 3);

    /// <summary>An icon over a small caption: a short cut with its name, or a driving control with its key.</summary>
    public static Button TileButton(
        string icon, string caption, Action? onClick = null, ButtonLook? look = null, float width = 108, float height = 88)
    {
        var button = BlankButton(icon, width, height, onClick, look);
        button.Caption = Caption(caption, 15).Sized(width - 2 * Theme.Gap);
        return button
            .Inked(Icon(icon, height * 0.48f), Side.Top, height * 0.12f * Theme.Slant + TrimWidth / 3, height * 0.13f)
            .Inked(button.Caption, Side.Bottom, TrimWidth / 3 - height * 0.3f * Theme.Slant, height * 0.14f);
    }

    /// <summary>A slanted face with nothing on it yet; see <see cref="Inked"/> and <see cref="Bearing"/>.</summary>
    public static Button BlankButton(string name, float width, float height, Action? onClick = null, ButtonLook? look = null) =>
        Dress(Make(name, new Button()), width, height, onClick, look);

    /// <summary>An upright face whose outline lights up, for a track, a car or a level.</summary>
    public static Button CardButton(string name, float width, float height, Action? onClick = null, ButtonLook? look = null)
    {
        var card = new Box(CornerRadius: 6);
        var button = Make(name, new Button { Size = new Vector2(width, height), Look = look ?? Theme.Secondary });
        button.Clicked += onClick;
        button.Face = Sprite(card, width, height, Theme.Slate).Named("Face");

        // Lifted, so that a picture which fills the card does not hide the outline.
        button.Trim = Sprite(card with { Outline = 2 }, width, height, Theme.Steel).Named("Trim").AtDepth(1);
        return button.With(DropShadow(card, width, height), button.Face.With(button.Trim));
    }

    /// <summary>Puts a text or an icon on a button's face, to be tinted by the button's state.</summary>
    public static T Inked<T>(this T button, Widget ink, Side side = Side.Centre, float x = 0, float y = 0) where T : Button
    {
        button.Ink.Add(ink);
        return button.Bearing(ink, side, x, y);
    }

    /// <summary>Puts a piece that keeps its own colours on a button's face.</summary>
    public static T Bearing<T>(this T button, Widget piece, Side side = Side.Centre, float x = 0, float y = 0) where T : Button
    {
        (button.Face ?? button).Put(piece, side, x, y);
        return button;
    }

    private static T Dress<T>(T button, float width, float height, Action? onClick, ButtonLook? look) where T : Button
    {
        button.Size = new Vector2(width, height);
        button.Look = look ?? Theme.Secondary;
        button.Clicked += onClick;
        button.Trim = Trim(height);
        var sheen = Plate(width, height, Theme.Text.WithAlpha(0)).Fading(Theme.Text.WithAlpha(0.1f), Side.Top);
        button.Face = Plate(width, height).Named("Face").With(sheen).Put(button.Trim, Side.Left);
        if (button.Look != Theme.Glass)
        {
            button.With(DropShadow(Theme.Slanted, width, height));
        }

        return button.With(button.Face);
    }

    private static Sprite DropShadow(Box shape, float width, float height) =>
        Sprite(shape with { Blur = 10 }, width, height, Colour.Black.WithAlpha(0.3f)).Named("Shadow").At(0, -3);
}
