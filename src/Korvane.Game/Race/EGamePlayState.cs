namespace Korvane.Game.Race;

public enum EGamePlayState
{
    /// <summary>The cars have not arrived yet.</summary>
    Nothing,

    /// <summary>The fly-in, the tutorial and the first second of the intro texts.</summary>
    Enterence,

    /// <summary>Online only: waiting in the start menu.</summary>
    PreReady,

    /// <summary>A countdown runs: at the start, after a pause or after a revive.</summary>
    Ready,

    /// <summary>Lasts until the car has stopped after the end of the race, and through a revive offer.</summary>
    Playing,

    GameOver,

    Paused,

    /// <summary>The results have been counted, whether or not there is a replay to show.</summary>
    Replay,
}
