using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>Every prop that a track file can name. It draws each variant and colour once, when it is first asked for.</summary>
internal sealed class PropLibrary
{
    public const int Variants = 4;

    private static readonly Dictionary<string, (Action<PropKit> Draw, uint Paint)> sProps = new()
    {
        ["pine"] = (Plants.Pine, 0x2F6B45),
        ["birch"] = (Plants.Birch, 0xE8B234),
        ["broadleaf"] = (Plants.Broadleaf, 0x5C9A3C),
        ["palm"] = (Plants.Palm, 0x3F8A48),
        ["bush"] = (Plants.Bush, 0x4F8438),
        ["tuft"] = (Plants.Tuft, 0x6E9A38),
        ["flowers"] = (Plants.Flowers, 0xFFFFFF),
        ["stone"] = (Plants.Stone, 0xA09A90),
        ["boulder"] = (Plants.Boulder, 0x98958F),
        ["crag"] = (Plants.Crag, 0x98958F),
        ["heap"] = (Plants.Heap, 0xC9A56A),
        ["logPile"] = (Plants.LogPile, 0x74502F),
        ["hayBale"] = (Plants.HayBale, 0xDDB95C),

        ["bridgeDeck"] = (Barriers.BridgeDeck, 0xC6C2B8),
        ["bridgePier"] = (Barriers.BridgePier, 0xBAB6AC),
        ["damWall"] = (Barriers.DamWall, 0xD2CFC6),
    };

    private static readonly Dictionary<BarrierKind, Action<PropKit>> sBarriers = new()
    {
        [BarrierKind.Tape] = Barriers.Tape,
        [BarrierKind.Guardrail] = Barriers.Guardrail,
        [BarrierKind.Concrete] = Barriers.Concrete,
        [BarrierKind.Parapet] = Barriers.Parapet,
        [BarrierKind.Tyres] = Barriers.Tyres,
        [BarrierKind.Timber] = Barriers.Timber,
        [BarrierKind.Hoarding] = Barriers.Hoarding,
        [BarrierKind.Blocks] = Barriers.Blocks,
    };

    private readonly Dictionary<(Action<PropKit> Draw, Colour Paint, int Variant), PropModel> mModels = [];

    /// <param name="paint">Null for the prop's own colour.</param>
    public PropModel Model(string name, Colour? paint, int variant) => sProps.TryGetValue(name, out var prop)
        ? Model(prop.Draw, paint ?? Colour.Hex(prop.Paint), variant)
        : throw new InvalidDataException($"There is no prop \"{name}\".");

    public PropModel Model(BarrierKind barrier, int variant) => Model(sBarriers[barrier], Colour.White, variant);

    private PropModel Model(Action<PropKit> draw, Colour paint, int variant)
    {
        if (!mModels.TryGetValue((draw, paint, variant), out var model))
        {
            var kit = new PropKit(paint, variant);
            draw(kit);
            mModels[(draw, paint, variant)] = model = new PropModel(kit);
        }

        return model;
    }
}
