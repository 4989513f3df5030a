using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

public sealed record PauseWidgets(Widget PauseMenuRoot, Widget AbandonRaceButton);

/// <param name="TutorialButtonWidget">The skip button, a child of <paramref name="TutorialWidget"/>.</param>
public sealed record TutorialWidgets(Widget TutorialWidget, Label TutorialLabel, Button TutorialButtonWidget);

/// <param name="ReviveLabel">The cost.</param>
public sealed record ReviveWidgets(Widget GameOverReviveMenuWidget, Widget GameOverWatchVideoWidget, Label ReviveLabel);
