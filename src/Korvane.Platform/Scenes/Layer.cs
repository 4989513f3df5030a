namespace Korvane.Platform.Scenes;

/// <summary>One of 32 named groups of objects that cameras, rays and colliders can tell apart.</summary>
public readonly record struct Layer
{
    public const int Capacity = 32;

    private static readonly List<string> sNames = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }

    /// <summary>The layer of that name; the first use of a name makes it.</summary>
    public static Layer Named(string name)
    {
        lock (sNames)
        {
            if (!sNames.Contains(name))
            {
                sNames.Add(sNames.Count < Capacity ? name : throw new InvalidOperationException($"No layer left for {name}."));
            }

            return new Layer(sNames.IndexOf(name));
        }
    }

    public override string ToString() => sNames[Index];
}

public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask None => default;

    public static implicit operator LayerMask(Layer layer) => None.With(layer);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;

    public LayerMask With(Layer layer) => new(Bits | (1u << layer.Index));

    public LayerMask Without(Layer layer) => new(Bits & ~(1u << layer.Index));
}
