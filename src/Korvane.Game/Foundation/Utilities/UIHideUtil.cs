using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace QELLibraries;

/// <summary>The H key hides and shows the widget on this object, for a clean picture.</summary>
public sealed class UIHideUtil : Component
{
    private Widget? mPanel;

    protected override void OnStart() => mPanel = Owner.Get<Widget>();

    protected override void OnFrame()
    {
        if (Devices.WasPressed(Key.H) && mPanel.IsAlive())
        {
            mPanel.Alpha = mPanel.Alpha > 0 ? 0 : 1;
        }
    }
}
