using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>
/// Where the two players of an online race meet: each says that they are ready, or quits, and then the start is counted down.
/// It runs in real time, on an object that stays active while its panel is hidden.
/// </summary>
public sealed class UIMultiplayerStartMenu : Component
{
    private const int CountdownFrom = 4;
    private const float CountdownSpeed = 1.1f;

    /// <summary>Seconds from the showing until the two time-outs begin.</summary>
    private const float TimeOutDelay = 0.33f;

    /// <summary>Seconds for which a ring goes on draining after its time-out, in case slow frames have held it back.</summary>
    private const float RingOverrun = 2.3f;

    // A ring drains by the length of the frame, taken as no less and no more than these seconds.
    private const float ShortestRingStep = 0.01f;
    private const float LongestRingStep = 0.032f;

    private readonly CoroutineThread mReadyTimeOutAnimation = new();
    private readonly CoroutineThread mQuitTimeOutAnimation = new();
    private readonly CoroutineThread mTickWhileOpen = new();
    private readonly DelayedInvoke mReadyTimeOutDelayedInvoke = new();
    private readonly DelayedInvoke mQuitTimeOutDelayedInvoke = new();
    private readonly QELTimer mStartTimer = new(CountdownFrom, "StartMultiplayerRaceTimer", CountdownSpeed, realtime: true);
    private FadeAnimatedEnable? mMainWidgetAE;
    private Action? mOnReady;
    private Action<bool>? mOnQuit;
    private Action? mOnStartRace;
    private IMenuSoundInterface? mSound;
    private bool mShowed;
    private bool mQuitTimeOut;

    public required Widget MainWidget { get; init; }

    public required Sprite ReadyTimeOutSprite { get; init; }

    public required Sprite QuitTimeOutSprite { get; init; }

    public required Widget FreeToQuitWidget { get; init; }

    public required Widget PenaltyQuitWidget { get; init; }

    public required Widget ReadyButton { get; init; }

    public required Label PlayerReadyLabel { get; init; }

    public required Label OpponentReadyLabel { get; init; }

    public required Label PlayerLabel { get; init; }

    /// <summary>Must be literal: its text is a stranger's.</summary>
    public required Label OpponentLabel { get; init; }

    public required TextureView PlayerAvatar { get; init; }

    public required TextureView OpponentAvatar { get; init; }

    public required CarSprite PlayerVehicleSprite { get; init; }

    public required CarSprite OpponentVehicleSprite { get; init; }

    public required Label StartingLabel { get; init; }

    public required Colour ReadyColour { get; init; }

    public required Colour WaitingColour { get; init; }

    public bool IsOpen => MainWidget.IsAwake;

    private IMenuSoundInterface Sound => mSound ?? SoundController.Instance;

    public void SetSoundInterface(IMenuSoundInterface sound) => mSound = sound;

    public void ShowPlayer(string name, string carKey, Texture? picture) =>
        (PlayerLabel.Text, PlayerVehicleSprite.SpriteName, PlayerAvatar.Texture) = (name.ToUpperInvariant(), carKey, picture);

    public void ShowOpponent(string name, string carKey, Texture? picture) =>
        (OpponentLabel.Text, OpponentVehicleSprite.SpriteName, OpponentAvatar.Texture) = (name.ToUpperInvariant(), carKey, picture);

    /// <summary>Works once in a scene.</summary>
    /// <param name="onReady">On the button, or when the ready time has run out.</param>
    /// <param name="onQuit">Told whether quitting is free by now.</param>
    /// <param name="tick">In every frame, until a little after the quit time.</param>
    public void Show(Action onReady, Action<bool> onQuit, Action? tick)
    {
        if (mShowed)
        {
            return;
        }

        (mShowed, mOnReady, mOnQuit) = (true, onReady, onQuit);
        SetFreeQuitState(false);
        StartingLabel.Active = false;
        mMainWidgetAE?.Show();
        StartTimeOut(mReadyTimeOutDelayedInvoke, mReadyTimeOutAnimation, ReadyTimeOutSprite, Conf.ReadyTimeOut, BecomeReady);
        StartTimeOut(mQuitTimeOutDelayedInvoke, mQuitTimeOutAnimation, QuitTimeOutSprite, Conf.QuitTimeOut, () =>
        {
            QuitTimeOutSprite.Fill = 0;
            SetFreeQuitState(true);
        });
        mTickWhileOpen.Tick(this, Conf.QuitTimeOut + RingOverrun, tick);
    }

    public void SetPlayerState(bool ready) => ShowReadiness(PlayerReadyLabel, ready);

    public void SetOpponentState(bool ready) => ShowReadiness(OpponentReadyLabel, ready);

    public void SetFreeQuitState(bool freeQuit)
    {
        if (freeQuit)
        {
            mQuitTimeOutDelayedInvoke.Cancel();
            mQuitTimeOutAnimation.Cancel();
        }

        mQuitTimeOut = FreeToQuitWidget.Active = freeQuit;
        PenaltyQuitWidget.Active = !freeQuit;
    }

    /// <summary>Counts down, unless it does already, and then starts the race and hides.</summary>
    public void SetStartingRaceState(bool enabled, Action onStartRace)
    {
        if (enabled)
        {
            (StartingLabel.Active, StartingLabel.Text, mOnStartRace) = (true, $"{CountdownFrom}", onStartRace);
            mStartTimer.Start(this);
        }
    }

    /// <summary>Stops both time-outs and the countdown, and fades out after a wait of the same duration.</summary>
    public void Hide(float duration = Conf.MenuTranstitionTime)
    {
        ClearAllEvents();
        mQuitTimeOutDelayedInvoke.Cancel();
        mReadyTimeOutDelayedInvoke.Cancel();
        mTickWhileOpen.Cancel();
        mMainWidgetAE?.Hide(duration, aDelay: duration);
    }

    public void ClearAllEvents()
    {
        mStartTimer.Stop();
        (mOnReady, mOnQuit, mOnStartRace) = (null, null, null);
    }

    public void OnReadyButtonClicked()
    {
        mReadyTimeOutDelayedInvoke.Cancel();
        Sound.PlayButtonSound();
        BecomeReady();
        SetPlayerState(ready: true);
    }

    public void OnQuitButtonClicked()
    {
        Sound.PlayButtonSound();
        mOnQuit?.Invoke(mQuitTimeOut);
    }

    protected override void OnCreate()
    {
        mMainWidgetAE = new FadeAnimatedEnable(MainWidget, Conf.MenuTranstitionTime, Conf.MenuDelayTime);
        mStartTimer.OnIntegerSubTick += ShowCountdown;
        mStartTimer.OnTick += () =>
        {
            mOnStartRace?.Invoke();
            Hide();
        };
    }

    protected override void OnStart() => Hide(0);

    private void StartTimeOut(DelayedInvoke timeOut, CoroutineThread animation, Sprite ring, float seconds, Action onTimeOut)
    {
        ring.Fill = 1;
        timeOut.InvokeLater(this, TimeOutDelay, () =>
        {
            animation.Tick(this, seconds + RingOverrun, Drain);
            timeOut.InvokeLater(this, seconds, onTimeOut);
        });

        void Drain() => ring.Fill = MathF.Max(0, ring.Fill - Math.Clamp(Clock.RealDelta, ShortestRingStep, LongestRingStep) / seconds);
    }

    private void BecomeReady()
    {
        ReadyButton.Active = false;
        mOnReady?.Invoke();
    }

    private void ShowReadiness(Label label, bool ready) =>
        (label.Text, label.Colour) = ready ? ("READY", ReadyColour) : ("WAITING...", WaitingColour);

    private void ShowCountdown(int second)
    {
        StartingLabel.Text = $"{second}";
        GameManager.PlayStartRaceTimerSound(second);
    }

    /// <summary>Real seconds.</summary>
    public static class Conf
    {
        public const float MenuTranstitionTime = 0.18f;
        public const float MenuDelayTime = 0;
        public const float ReadyTimeOut = 5;

        /// <summary>From then on, quitting costs nothing.</summary>
        public const float QuitTimeOut = 25;
    }
}
