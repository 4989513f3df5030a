namespace QELLibraries;

/// <summary>Whole numbers from a fixed table, so that two machines with one seed draw the same ones.</summary>
/// <typeparam name="TUse">Each use has its own position in the table.</typeparam>
public abstract class ObviousRandom<TUse> where TUse : ObviousRandom<TUse>
{
    private static readonly float[] sWeights = [50, 35, 80, 15, 30, 85, 20, 60, 100, 5, 45, 70, 95, 55, 10, 25, 0, 65, 90, 75, 40];
    private static int sId;

    static ObviousRandom() => ProcessState.OnReset(() => sId = 0);

    public static void Seed(int seed) => sId = (seed % sWeights.Length + sWeights.Length) % sWeights.Length;

    /// <summary>From <paramref name="from"/> up to, but not including, <paramref name="to"/>.</summary>
    public static int Range(int from, int to)
    {
        var span = to - from - 1;
        if (span <= 0)
        {
            return from;
        }

        var percent = sWeights[sId];
        sId = (sId + 1) % sWeights.Length;
        return Scalar.RoundToInt(percent / 100 * span + from);
    }
}

public sealed class ObviousRandomVehicleID : ObviousRandom<ObviousRandomVehicleID>;

public sealed class ObviousRandomVehiclePositions : ObviousRandom<ObviousRandomVehiclePositions>;

public sealed class ObviousRandomRoadSequence : ObviousRandom<ObviousRandomRoadSequence>;
