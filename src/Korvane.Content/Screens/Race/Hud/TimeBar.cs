using Korvane.Game.Race;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Drains the sprite of its object with a race clock. Every top-up fills it again.</summary>
internal sealed class TimeBar(Func<IGameTimeInterface> clock) : Component
{
    private float mFull;
    private float mLast;

    private Sprite Bar => field ??= Owner.Require<Sprite>();

    protected override void OnFrame()
    {
        if (GameManager.IsDestroyed || GameManager.Instance.GameplayState == EGamePlayState.Nothing)
        {
            return;
        }

        var left = clock().GetGameTimeF();
        (mFull, mLast) = (left > mLast ? left : mFull, left);
        Bar.Fill = left / mFull;
    }
}
