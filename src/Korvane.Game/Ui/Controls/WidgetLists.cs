/*
 * Sets Active on a sequence of widgets in turn; an empty sequence changes nothing.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

public static class WidgetLists
{
    public static void SetActive(this IEnumerable<Widget> widgets, bool active)
    {
        foreach (var widget in widgets)
        {
            widget.Active = active;
        }
    }
}
