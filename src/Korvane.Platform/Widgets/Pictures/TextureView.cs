using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <summary>Shows a picture or what a camera draws; nothing while it has neither.</summary>
public sealed class TextureView : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows: (0, 0) is its bottom left corner and (1, 1) its top right.</summary>
    public Rect UvRect { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>The box or arc that the texture is cut to. A disc lets the object be turned without showing corners.</summary>
    public Shape Mask { get; set; } = Box.Plain;
}
