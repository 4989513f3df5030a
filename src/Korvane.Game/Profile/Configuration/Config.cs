using Korvane.Platform.Graphics;

namespace Korvane.Game.Profile;

/// <summary>The game's built-in constants, by topic. Nothing here is stored.</summary>
public static partial class Config
{
    /// <summary>A track as a bit of the online game variant: 1 shifted left by its index in the track catalogue.</summary>
    public enum EMapType
    {
        eHYDROPOWER_STATION = 1,
        eCONSTRUCTION_SITE = 2,
        eHARBOUR = 4,
        eRALLY_CROSS = 8,
        eLA_COLISEUM = 16,
        eFOREST = 32,
    }

    public static class Startup
    {
        public const float CameraEnterenceTime = 2;

        /// <summary>Seconds of the countdown before a race.</summary>
        public const int StartGameTimerValue = 3;
    }

    public static class Vehicle
    {
        /// <summary>A race runs a little faster than real time.</summary>
        public const float TimeScale = 1.073f;
    }

    public static class Layers
    {
        public static LayerMask GroundLayerMask { get; } = Layer.Named("Ground");

        public static Layer VehicleWheelLayer { get; } = Layer.Named("VehicleWheel");

        public static Layer ConeLayer { get; } = Layer.Named("Cone");
    }

    public static class FreeCash
    {
        public const int InviteFriendsBonus = 4000;
        public const int LikeFBPageBonus = 2500;
        public const int ConnectFBPageBonus = 2500;
        public const int RateUsBonus = 2500;
        public const int GooglePlusBonus = 2500;
        public const int WatchVideoBonus = 400;
        public const int OtherGameBonus = 20000;
    }

    /// <summary>Positions are in widget units, times in real seconds.</summary>
    public static class Menu
    {
        public const float MenuTransitionTime = 0.12f;
        public const float MenuTransitionTimeOnStart = 1.2f;
        public const float GameOverPointCountTime = 0.5f;

        public const string GreenColoredTextTag = "[00ff00]";
        public const string YellowColoredTextTag = "[FFB900]";
        public const string RedColoredTextTag = "[ff0000]";

        public static readonly Vector3 DownPos = new(0, -2000, 0);
        public static readonly Vector3 UpPos = new(0, 2000, 0);
        public static readonly Vector3 LeftPos = new(-4000, 0, 0);
        public static readonly Vector3 RightPos = new(2000, 0, 0);

        public static readonly Colour YellowColor = Colour.Hex(0xFFB900);
        public static readonly Colour DarkYellowColor = Colour.Hex(0x986E00);
        public static readonly Colour GreenColor = Colour.Hex(0x00FF00);
        public static readonly Colour DarkGreenColor = Colour.Hex(0x008B00);
        public static readonly Colour RedColor = Colour.Hex(0xC50000);
        public static readonly Colour WhitColor = Colour.White;
    }
}
