using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Stands where a list has nothing in it yet, and says how to change that.</summary>
internal static class EmptyState
{
    public static Widget Of(string icon, string heading, string advice) =>
        Kit.Column(20, Kit.Icon(icon, 84, Theme.Steel), Kit.Heading(heading, 28), Kit.Caption(advice, 18));
}
