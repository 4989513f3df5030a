/*
 * Turns the fittings of a body file into thin layers of colour on the skin. Add makes one
 * short-lived printer for each side a fitting appears on, and Print picks the layers for its kind.
 * Each layer is a stencil limited to the zones that suit the view, and its lift decides what
 * covers what, whatever the order of printing. Lamps also go into their group's mesh and leave a
 * bulb position there.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>Prints the lamps, grilles, panels and plates of a body file on the skin.</summary>
internal sealed class Fittings(Bodywork work, Fitting fitting, View view, float side)
{
    private const float BezelWidth = 0.014f;
    private const float SlatPitch = 0.045f;
    private const float SlatHeight = 0.012f;

    /// <summary>
    /// On the left side the first axis runs the other way, so the same change of sign that mirrors
    /// x at the front and back also keeps z in place there.
    /// </summary>
    private Vector2 Centre => fitting.At with { X = fitting.At.X * side };

    private Zone Zones => fitting.From switch
    {
        Aspect.Front => Zone.Nose,
        Aspect.Back => Zone.Tail,
        Aspect.Side => Zone.Flank | Zone.Arches | Zone.CabinSide,
        _ => Zone.Deck,
    };

    public static void Add(Bodywork work)
    {
        foreach (var fitting in work.Body.Fittings)
        {
            new Fittings(work, fitting, View.Of(fitting.From), 1).Print();
            // A side fitting is repeated even at 0, since its first number is z and 0 is just
            // midway between the axles. From the other views only an exact 0 counts as the middle.
            if (fitting.From == Aspect.Side || fitting.At.X != 0)
            {
                new Fittings(work, fitting, fitting.From == Aspect.Side ? View.Left : View.Of(fitting.From), -1).Print();
            }
        }
    }

    private void Print()
    {
        var shape = Stencil.Box(Centre, fitting.Size, fitting.Round, fitting.Tilt * side, fitting.Taper);
        switch (fitting.Kind)
        {
            case FittingKind.Panel:
                Layer(work.Trim, shape, CarPalette.Trim, Lift.Panel);
                break;
            case FittingKind.Grille:
                PrintGrille(shape);
                break;
            case FittingKind.Headlamp:
                PrintLamp(shape, LampGroup.Headlamps, CarPalette.HeadlampLens, CarPalette.HeadlampCore);
                break;
            case FittingKind.TailLamp:
                PrintLamp(shape, LampGroup.TailLamps, CarPalette.TailLens, CarPalette.TailCore);
                break;
            case FittingKind.Indicator or FittingKind.ReversingLamp:
                Layer(work.Trim, shape.Grown(BezelWidth), CarPalette.Void, Lift.Bezel);
                Layer(work.Paint, shape, fitting.Kind == FittingKind.Indicator ? CarPalette.Amber : CarPalette.White, Lift.Lens);
                break;
            case FittingKind.Plate:
                PrintPlate(shape);
                break;
        }
    }

    private void PrintGrille(Stencil shape)
    {
        Layer(work.Trim, shape, CarPalette.Void, Lift.Slat);
        // Rounds down: a height of 0.2 gives 4 slats, at 0.0225 and 0.0675 above and below the
        // middle, and less than 0.045 gives only the dark backing.
        var slats = (int)(fitting.Size.Y / SlatPitch);
        for (var i = 0; i < slats; i++)
        {
            var at = Centre + new Vector2(0, (i - (slats - 1) / 2f) * SlatPitch);
            // Twice the width, so that a tilted slat still reaches both ends before it is clipped
            // to the inset shape.
            var slat = Stencil.Box(at, new Vector2(2 * fitting.Size.X, SlatHeight), tilt: fitting.Tilt * side);
            Layer(work.Trim, slat.And(shape.Grown(-SlatHeight)), CarPalette.Lining, Lift.Bezel);
        }
    }

    private void PrintLamp(Stencil shape, LampGroup group, Colour lens, Colour core)
    {
        var lamps = work.Lamps[group];
        // The extra seam lifts each lamp layer 1.5 mm above the same layer of an indicator or
        // plate, so that they don't flicker where they overlap.
        Layer(work.Trim, shape.Grown(BezelWidth), CarPalette.Void, Lift.Bezel + Lift.Seam);
        Layer(lamps.Mesh, shape, lens, Lift.Lens + Lift.Seam);
        // Inset by a quarter of the shorter side: a lens of 0.3 by 0.12 gets a core of about 0.24
        // by 0.06.
        Layer(lamps.Mesh, shape.Grown(-MathF.Min(fitting.Size.X, fitting.Size.Y) / 4), core, Lift.Core + Lift.Seam);
        // Throws when the middle of the lamp misses the body, even if part of its shape would land
        // on it.
        lamps.Bulbs.Add(work.SurfaceAt(view, Centre));
    }

    private void PrintPlate(Stencil shape)
    {
        var name = work.Body.Name;
        // Letters take 55% of the plate's height unless the name would then fill more than 90% of
        // its width, in which case they shrink to fit.
        var height = MathF.Min(fitting.Size.Y * 0.55f, fitting.Size.X * 0.9f / (name.Length * StrokeFont.Advance));
        Layer(work.Trim, shape.Grown(BezelWidth / 2), CarPalette.Void, Lift.Bezel);
        Layer(work.Paint, shape, CarPalette.White, Lift.Lens);
        work.Skin.Write(work.Trim, view, name, Centre, height, Zones, CarPalette.Void, Lift.Core);
    }

    private void Layer(MeshBuilder mesh, Stencil shape, Colour colour, float lift) =>
        work.Skin.Print(mesh, view, shape, Zones, colour, lift);
}
