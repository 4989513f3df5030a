/*
 * Turns the name of a prop, or a kind of barrier, into a finished model. Both public lookups find
 * a drawing method in a static table and pass it to one private method, which runs it on a new
 * PropKit, builds a PropModel from that and keeps the result. Later requests for the same method,
 * colour and variant get the same instance, so many placements share one set of meshes. The store
 * is a plain dictionary without a lock, so models must be asked for by one thread at a time.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>Every prop that a track file can name. It draws each variant and colour once, when it is first asked for.</summary>
internal sealed class PropLibrary
{
    /// <summary>
    /// Callers must pass a variant from 0 to 3. They get it by scaling noise, where 0.6 * 4 = 2.4
    /// gives 2, or by taking a remainder.
    /// </summary>
    public const int Variants = 4;

    /// <summary>
    /// The keys are matched by exact case. Roadside also asks for bridgeDeck, bridgePier and
    /// damWall by name, so renaming those here makes it throw. A name entered twice raises no
    /// error: the later entry replaces the earlier. The number is the colour used when the caller
    /// passes none.
    /// </summary>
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

        ["chalet"] = (Countryside.Chalet, 0xF1EADA),
        ["cabin"] = (Countryside.Cabin, 0x8A3324),
        ["chapel"] = (Countryside.Chapel, 0xF4F0E4),
        ["lookout"] = (Countryside.Lookout, 0x9A6B42),
        ["sailingBoat"] = (Countryside.SailingBoat, 0xD8392B),
        ["balloon"] = (Countryside.Balloon, 0xD8392B),

        ["pylon"] = (PowerWorks.Pylon, 0x8D949E),
        ["telegraphPole"] = (PowerWorks.TelegraphPole, 0x62442F),
        ["turbineHall"] = (PowerWorks.TurbineHall, 0xE2DCCB),
        ["intakeTower"] = (PowerWorks.IntakeTower, 0xD2CFC6),
        ["transformer"] = (PowerWorks.Transformer, 0x7F8F92),
        ["penstock"] = (PowerWorks.Penstock, 0x3E8577),
        ["windTurbine"] = (PowerWorks.WindTurbine, 0xF6F6F2),

        ["towerCrane"] = (BuildingSite.TowerCrane, 0xF5B916),
        ["frame"] = (BuildingSite.Frame, 0xC6C2B8),
        ["steelPortal"] = (BuildingSite.SteelPortal, 0xB8472B),
        ["pipes"] = (BuildingSite.Pipes, 0xBDB9B0),
        ["digger"] = (BuildingSite.Digger, 0xF5B916),
        ["dumper"] = (BuildingSite.Dumper, 0xF5B916),
        ["siteOffice"] = (BuildingSite.Office, 0xEDEAE0),
        ["silo"] = (BuildingSite.Silo, 0xE8E6E0),
        ["pallets"] = (BuildingSite.Pallets, 0xB65A3A),
        ["barrels"] = (BuildingSite.Barrels, 0x2468B4),

        ["containers"] = (Docks.Containers, 0xC4452F),
        ["gantryCrane"] = (Docks.GantryCrane, 0xD9482B),
        ["ship"] = (Docks.Ship, 0x23456E),
        ["trawler"] = (Docks.Trawler, 0x2468B4),
        ["lighthouse"] = (Docks.Lighthouse, 0xD8392B),
        ["warehouse"] = (Docks.Warehouse, 0x7E93A3),
        ["tank"] = (Docks.Tank, 0xECE8E0),
        ["bollard"] = (Docks.Bollard, 0x33353C),
        ["buoy"] = (Docks.Buoy, 0xD8392B),

        ["grandstand"] = (Stands.Grandstand, 0xD8392B),
        ["terrace"] = (Stands.Terrace, 0x2B4C8C),
        ["spectators"] = (Stands.Spectators, 0xFFFFFF),
        ["arches"] = (Stands.Arches, 0xE6D3AE),
        ["floodlight"] = (Stands.Floodlight, 0x8D949E),
        ["bigScreen"] = (Stands.BigScreen, 0x25272D),
        ["controlTower"] = (Stands.ControlTower, 0xF1EEE6),

        ["cone"] = (Trackside.Cone, 0xFF6A1A),
        ["chevrons"] = (Trackside.Chevrons, 0xD8392B),
        ["flag"] = (Trackside.Flag, 0xFFB900),
        ["tent"] = (Trackside.Tent, 0xD8392B),
        ["billboard"] = (Trackside.Billboard, 0x1E2A44),
        ["van"] = (Trackside.Van, 0xF1EEE6),
        ["lamp"] = (Trackside.Lamp, 0x8D949E),
        ["litLamp"] = (Trackside.LitLamp, 0x5A606B),
        ["footbridge"] = (Trackside.Footbridge, 0x2468B4),

        ["flats"] = (Town.Flats, 0xDCCDB4),
        ["litTower"] = (Town.LitTower, 0x39425E),
        ["bigWheel"] = (Town.BigWheel, 0xE8E6F0),

        ["bridgeDeck"] = (Barriers.BridgeDeck, 0xC6C2B8),
        ["bridgePier"] = (Barriers.BridgePier, 0xBAB6AC),
        ["damWall"] = (Barriers.DamWall, 0xB8B5AE),
    };

    /// <summary>
    /// Each kind that a road section can use needs an entry here, since the lookup has no fallback
    /// and throws KeyNotFoundException.
    /// </summary>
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

    /// <summary>
    /// Delegates to the same static method compare equal, so the method itself can be part of the
    /// key. Two names with the same method and colour would share their models.
    /// </summary>
    private readonly Dictionary<(Action<PropKit> Draw, Colour Paint, int Variant), PropModel> mModels = [];

    /// <param name="paint">Null for the prop's own colour.</param>
    public PropModel Model(string name, Colour? paint, int variant) => sProps.TryGetValue(name, out var prop)
        ? Model(prop.Draw, paint ?? Colour.Hex(prop.Paint), variant)
        : throw new InvalidDataException($"There is no prop \"{name}\".");

    /// <summary>
    /// Barriers take no colour from the track. White is passed so that the key, and the kit's
    /// random seed, depend on the kind and variant alone.
    /// </summary>
    public PropModel Model(BarrierKind barrier, int variant) => Model(sBarriers[barrier], Colour.White, variant);

    private PropModel Model(Action<PropKit> draw, Colour paint, int variant)
    {
        if (!mModels.TryGetValue((draw, paint, variant), out var model))
        {
            // The kit seeds its random numbers from the variant and colour, so a model comes out
            // the same whatever was drawn before it. It serves one model only, because PropModel's
            // constructor appends the trim to the kit's body.
            var kit = new PropKit(paint, variant);
            draw(kit);
            // Stored only once drawing and building have succeeded, so an exception leaves no
            // half-made entry and the next request tries again.
            mModels[(draw, paint, variant)] = model = new PropModel(kit);
        }

        return model;
    }
}
