using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvane.Platform.Graphics;

/// <summary>
/// A mesh's indices, three to a triangle: in 16 bits each where the mesh has few enough corners for that, as a square of a
/// track's scenery has, and otherwise in 32. Read through the indexer, they are the same either way.
/// </summary>
[CollectionBuilder(typeof(MeshIndices), nameof(Of))]
public readonly ref struct MeshIndices
{
    /// <summary>The most corners that a mesh may have for its indices to be held in 16 bits.</summary>
    public const int ShortReach = ushort.MaxValue + 1;

    private readonly ReadOnlySpan<int> mWide;
    private readonly ReadOnlySpan<ushort> mShort;

    public MeshIndices(ReadOnlySpan<int> wide) => mWide = wide;

    public MeshIndices(ReadOnlySpan<ushort> narrow)
    {
        mShort = narrow;
        IsShort = true;
    }

    /// <summary>Held in 16 bits, as <see cref="Short"/>; otherwise as <see cref="Wide"/>.</summary>
    public bool IsShort { get; }

    public ReadOnlySpan<ushort> Short => mShort;

    public ReadOnlySpan<int> Wide => mWide;

    public int Length => IsShort ? mShort.Length : mWide.Length;

    public int this[int index] => IsShort ? mShort[index] : mWide[index];

    /// <summary>For a list written out in the code.</summary>
    public static MeshIndices Of(ReadOnlySpan<int> wide) => new(wide);

    public static implicit operator MeshIndices(ReadOnlySpan<int> wide) => new(wide);

    public static implicit operator MeshIndices(int[] wide) => new(wide);

    /// <summary>As they are held, for a renderer to send or a hash to take.</summary>
    public ReadOnlySpan<byte> AsBytes() => IsShort ? MemoryMarshal.AsBytes(mShort) : MemoryMarshal.AsBytes(mWide);

    public Enumerator GetEnumerator() => new(this);

    public int[] ToArray()
    {
        var indices = new int[Length];
        CopyTo(indices);
        return indices;
    }

    /// <summary>Into 16 bits. An index that 16 bits cannot hold throws, rather than wrapping round.</summary>
    public void CopyTo(Span<ushort> target)
    {
        if (IsShort)
        {
            mShort.CopyTo(target);
            return;
        }

        for (var i = 0; i < mWide.Length; i++)
        {
            target[i] = checked((ushort)mWide[i]);
        }
    }

    public void CopyTo(Span<int> target)
    {
        if (!IsShort)
        {
            mWide.CopyTo(target);
            return;
        }

        for (var i = 0; i < mShort.Length; i++)
        {
            target[i] = mShort[i];
        }
    }

    public ref struct Enumerator(MeshIndices indices)
    {
        private readonly MeshIndices mIndices = indices;
        private int mNext;

        public readonly int Current => mIndices[mNext - 1];

        public bool MoveNext() => ++mNext <= mIndices.Length;
    }
}
