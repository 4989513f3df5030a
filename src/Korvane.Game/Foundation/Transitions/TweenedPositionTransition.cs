using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>Slides a widget, in place of any slide that it is making.</summary>
/// <param name="type">An <see cref="EaseCode"/>.</param>
public sealed class TweenedPositionTransition(
    Widget? widget, Vector3 to, float time, float delay = 0, Action? onComplete = null, Action? onStart = null,
    int type = EaseCode.InOut, bool isLocal = true)
    : PositionTween(widget?.Owner, to, time, delay, onComplete, onStart, type, isLocal);
