using Korvane.Game.Ui;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Content.Screens;

/// <summary>A short message that slides in, asks for nothing and leaves.</summary>
internal sealed record Notice(string Icon, string Title, string Text);

/// <summary>
/// The layer above every scene on which the services appear. It runs on real time, so it works while a race is frozen, and
/// while one of its screens is open neither clicks nor keys reach the game.
/// </summary>
internal sealed class ServiceOverlay : QELSingleManager<ServiceOverlay>
{
    private const float FadeSeconds = 0.15f;
    private const float NoticeSeconds = 3.5f;
    private const float NoticeSlideSeconds = 0.3f;
    private const float NoticeWidth = 430;
    private const float NoticeHeight = 72;
    private const int NoticeDepth = Depths.Overlay + 50;

    private readonly List<(Widget Screen, Action Back)> mOpen = [];
    private readonly Queue<Notice> mNotices = new();
    private FrameTask? mAnnouncing;

    private Widget Root => field ??= CreateRoot();

    /// <param name="back">What the back key does while this is the topmost screen.</param>
    public void Open(Widget screen, Action back)
    {
        // A screen that is quite transparent would let the next click through.
        screen.Alpha = 2 * WidgetTree.FaintestAlpha;
        Root.With(screen.AtDepth(Depths.Overlay));
        mOpen.Add((screen, back));
        Devices.AreKeysTaken = true;
    }

    /// <summary>Opens a dialog that its close button and the back key both close.</summary>
    public void Open(DialogFrame frame, Action? closed = null)
    {
        frame.CloseButton.Clicked += Dismiss;
        Open(frame.Root, Dismiss);

        void Dismiss()
        {
            Close(frame.Root);
            closed?.Invoke();
        }
    }

    public void Close(Widget screen)
    {
        mOpen.RemoveAll(open => open.Screen == screen);
        screen.Active = false;
        screen.Owner.Destroy();
    }

    /// <summary>Notices take turns.</summary>
    public void Announce(Notice notice)
    {
        mNotices.Enqueue(notice);
        if (mAnnouncing is not { IsRunning: true })
        {
            mAnnouncing = StartTask(ShowNotices());
        }
    }

    protected override void OnCreate() => Owner.SurvivesSceneLoads = true;

    protected override void OnFrame()
    {
        mOpen.ForEach(static open => open.Screen.Alpha += Clock.RealDelta / FadeSeconds);
        if (mOpen is [.., var topmost] && Devices.WasPressedEvenIfTaken(Key.Escape))
        {
            topmost.Back();
        }
    }

    // Only now, so that the key which closed the last screen does not also reach the game in the same frame.
    protected override void OnLateFrame() => Devices.AreKeysTaken = mOpen.Count > 0;

    private static Widget CreateRoot()
    {
        var root = UiRoot.Create("Services");
        root.Owner.SurvivesSceneLoads = true;
        root.Owner.Add(new ClickSound());
        return root;
    }

    private static Sprite PlateFor(Notice notice)
    {
        const float indent = 84;
        const float textWidth = NoticeWidth - indent - 24;
        return Kit.StripedPlate(NoticeWidth, NoticeHeight).Tinted(Theme.Night.WithAlpha(0.95f))
            .Put(Kit.Icon(notice.Icon, 40, Theme.Accent), Side.Left, 28)
            .Put(Kit.Heading(notice.Title, 24).Sized(textWidth), Side.Left, indent, 13)
            .Put(Kit.Caption(notice.Text, 16).Sized(textWidth), Side.Left, indent - 4, -15);
    }

    /// <summary>At the bottom edge, between the driving controls, where a race shows nothing else.</summary>
    private IEnumerable<Wait> ShowNotices()
    {
        while (mNotices.TryDequeue(out var notice))
        {
            var plate = PlateFor(notice);
            var anchor = plate.Pin(Side.Bottom).Named("Notice").AtDepth(NoticeDepth);
            var restingHeight = plate.Position.Y;
            Root.With(anchor);
            for (var age = 0f; age < NoticeSeconds; age += Clock.RealDelta)
            {
                var away = 1 - Scalar.Clamp01(MathF.Min(age, NoticeSeconds - age) / NoticeSlideSeconds);
                plate.At(0, restingHeight - away * away * Theme.Margin).Alpha = 1 - away;
                yield return Wait.Frame;
            }

            anchor.Owner.Destroy();
        }
    }

    private sealed class ClickSound : Component, IClickListener
    {
        public void OnButtonClicked() => SoundController.Instance.PlayButtonSound();
    }
}
