using Korvane.Platform.Graphics;

namespace Korvane.Game.Presentation;

// Widgets are drawn flat over the picture, so what stands in the cockpit shows its values by swapping ready-made meshes.

/// <summary>A short text, set flush right in a row of places.</summary>
public sealed class DashboardLabel(IReadOnlyList<MeshRenderer> places, IReadOnlyDictionary<char, Mesh> glyphs)
{
    public string Text
    {
        get;
        set
        {
            field = value;
            for (var place = 0; place < places.Count; place++)
            {
                var index = value.Length - places.Count + place;
                var glyph = index >= 0 ? glyphs.GetValueOrDefault(value[index]) : null;
                places[place].Enabled = glyph is not null;
                places[place].Mesh = glyph ?? places[place].Mesh;
            }
        }
    } = "";
}

/// <param name="stages">From empty to full.</param>
public sealed class DashboardBar(MeshRenderer renderer, IReadOnlyList<Mesh> stages)
{
    /// <summary>Kept within 0 to 1.</summary>
    public float Fill
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
            renderer.Mesh = stages[Scalar.RoundToInt(field * (stages.Count - 1))];
        }
    }
}
