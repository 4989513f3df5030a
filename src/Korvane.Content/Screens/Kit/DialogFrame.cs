using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>
/// What every dialog stands in: a backdrop that blocks the screen, and a panel with a heading and a close button.
/// The dialog's contents go into <see cref="Body"/>, and its component is given to <see cref="Attach"/>.
/// </summary>
public sealed class DialogFrame
{
    private const float HeaderHeight = 72;
    private const float Padding = 32;
    private const float CloseSize = 40;
    private const float IconSize = 34;

    /// <param name="width">Of the panel; up to 900 fits every window.</param>
    /// <param name="height">Of the panel, heading included; up to 680 fits every window.</param>
    public DialogFrame(string name, string heading, float width, float height, int depth = Depths.Dialog, string? icon = null)
    {
        var indent = icon is null ? Padding : Padding + IconSize + Theme.Gap;
        Heading = Kit.Heading(heading, 34).Sized(width - indent - Padding - 2 * CloseSize);
        CloseButton = Kit.IconButton("close", size: CloseSize);
        Body = Kit.Space(width - 2 * Padding, height - HeaderHeight - 2 * Padding).Named("Body");

        var header = Kit.Space(width, HeaderHeight)
            .With(Livery(width))
            .Put(Kit.Rectangle(width, 3, Theme.Accent).Fading(Theme.Warning.WithAlpha(0), Side.Right), Side.Bottom)
            .Put(Heading, Side.Left, indent)
            .Put(CloseButton, Side.Right, Padding * 0.6f, 1);
        if (icon is not null)
        {
            header.Put(Kit.Icon(icon, IconSize, Theme.Accent), Side.Left, Padding);
        }

        Panel = Kit.Panel(width, height).Put(header, Side.Top).Put(Body, Side.Bottom, 0, Padding);

        var shadow = Kit.Sprite(new Box(CornerRadius: 24, Blur: 48), width, height, Colour.Black.WithAlpha(0.5f)).At(0, -10);
        var sheet = Kit.Group("Sheet", shadow, Panel);
        sheet.Owner.Add(new RiseIn());
        Root = Kit.Group(name, Kit.Backdrop(), sheet).AtDepth(depth);
    }

    /// <summary>The whole dialog, to give to a parent and to fade.</summary>
    public Widget Root { get; }

    public Widget Panel { get; }

    public Label Heading { get; }

    /// <summary>Named "close". Hide it in a dialog that must be answered.</summary>
    public Button CloseButton { get; }

    /// <summary>The free rectangle under the heading: 64 narrower and 136 lower than the panel.</summary>
    public Widget Body { get; }

    /// <summary>Puts the dialog's component on the frame, and binds the close button to it.</summary>
    public T Attach<T>(T dialog) where T : UIDialog
    {
        CloseButton.Clicked += dialog.OnCloseButtonClicked;
        return Root.Owner.Add(dialog);
    }

    /// <summary>
    /// As <see cref="Attach"/>, for a dialog whose timers run while it is closed: it gets an object of its own, which stays
    /// active. Its main widget must be <see cref="Root"/>.
    /// </summary>
    public T AttachOutside<T>(T dialog) where T : UIDialog
    {
        CloseButton.Clicked += dialog.OnCloseButtonClicked;
        return new SceneObject(typeof(T).Name).Add(dialog);
    }

    /// <summary>Faint stripes across the header, as on a car's flank.</summary>
    private static Widget Livery(float width)
    {
        (float Width, float Alpha)[] stripes = [(8, 0.03f), (18, 0.04f), (54, 0.05f)];
        var row = Kit.Row(8, stripes.Select(stripe =>
            Kit.Sprite(new Box(Slant: 0.55f), stripe.Width, HeaderHeight, Theme.Text.WithAlpha(stripe.Alpha))));
        return row.At(width / 2 - 3.8f * CloseSize, 0);
    }
}
