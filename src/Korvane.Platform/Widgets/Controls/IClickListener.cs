namespace Korvane.Platform.Widgets;

/// <summary>A component that hears of every click on a button below its object, before the button's own handlers do.</summary>
public interface IClickListener
{
    void OnButtonClicked();
}
