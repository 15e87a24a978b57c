/*
 * Checks the copy routines of the small records that Game and Snapshot are built from. Most tests
 * change the source after copying and then read the target, so a shared object would show up as a
 * changed value. The array copies must also handle null slots on either side: an empty source slot
 * clears the target's, and a filled one creates the missing object.
 */
using corvex;

namespace Corvex.Tests.Records;

/// <summary>The small records' static copies: the target takes every value and shares no object with the source.</summary>
public class ValueRecordTests
{
    [Fact]
    public void Event_copy_keeps_its_own_quadrant_object()
    {
        var source = new Event(Event.FSNAP, 12.5, new Coord(2, 3));
        var target = new Event();
        // Kept to show that the copy writes into the target's existing coordinate instead of
        // replacing it, which lets repeated copies avoid allocating.
        Coord targetQuadrant = target.quadrant;

        Event.copy(source, target);
        source.quadrant.x = 7;

        Assert.Equal(Event.FSNAP, target.type);
        Assert.Equal(12.5, target.date);
        Assert.Same(targetQuadrant, target.quadrant);
        Assert.Equal("Coord[x=2,y=3]", target.quadrant.ToString());
    }

    [Fact]
    public void Event_constructor_keeps_the_given_quadrant_itself()
    {
        var c = new Coord(1, 1);
        // Unlike copy, the constructor takes over the caller's coordinate, so a later change to
        // that object also changes the event.
        Assert.Same(c, new Event(1, 2.0, c).quadrant);
    }

    [Fact]
    public void Event_copyArray_copies_only_the_slots_both_arrays_have_and_empties_target_slots()
    {
        var source = new Event?[Event.NEVENTS];
        for (int i = 0; i < source.Length; i++)
        {
            source[i] = new Event(i, i * 1.5, new Coord(i, i));
        }
        source[4] = null;
        // Shorter than the source on purpose: the copy has to stop at the target's end, index 9,
        // without failing. That last slot carries date 9 * 1.5 = 13.5.
        var target = new Event?[10];
        target[4] = new Event();

        Event.copyArray(source, target);

        Assert.Null(target[4]);
        Assert.Equal(9, target[9]!.type);
        Assert.Equal(13.5, target[9]!.date);
        Assert.NotSame(source[9], target[9]);
        Assert.NotSame(source[9]!.quadrant, target[9]!.quadrant);
    }

    [Fact]
    public void Planet_copy_shares_no_coordinate_and_copyArray_makes_missing_planets()
    {
        var p = new Planet
        {
            w = new Coord(1, 2), pclass = Planet.Pclass_N, inhabited = C.UNINHABITED, crystals = Planet.Crystals_mined,
            known = Planet.Known_known, pnum = 5, sector = new Coord(3, 4), rsector = new Coord(13, 24), featureChar = 'p',
        };
        Planet?[] source = [null, p];
        // Slot 0 has a planet that the null source must clear; slot 1 is empty and must receive a
        // new planet.
        Planet?[] target = [new Planet(), null];

        Planet.copyArray(source, target);
        // One write to each of the three coordinates, since each could be shared separately.
        p.w.x = 99;
        p.sector.y = 99;
        p.rsector.x = 99;

        Planet copy = target[1]!;
        Assert.Null(target[0]);
        Assert.Equal((Planet.Pclass_N, C.UNINHABITED, Planet.Crystals_mined, 1, 5, 'p'),
            (copy.pclass, copy.inhabited, copy.crystals, copy.known, copy.pnum, copy.featureChar));
        Assert.Equal("Coord[x=1,y=2]", copy.w.ToString());
        Assert.Equal("Coord[x=3,y=4]", copy.sector.ToString());
        Assert.Equal("Coord[x=13,y=24]", copy.rsector.ToString());
    }

    [Fact]
    public void A_new_planet_has_three_zero_coordinates_of_its_own()
    {
        var p = new Planet();
        Assert.False(p.w.isValid());
        // Three separate objects are needed because the positions are changed in place; one shared
        // object would move them together.
        Assert.NotSame(p.w, p.sector);
        Assert.NotSame(p.sector, p.rsector);
    }

    [Fact]
    public void Page_and_QuadrantData_copy_every_field()
    {
        var page = new Page { stars = 3, starbase = true, karthans = 2 };
        var pageCopy = new Page();
        Page.copy(page, pageCopy);
        Assert.Equal((3, true, 2), (pageCopy.stars, pageCopy.starbase, pageCopy.karthans));

        // Each field gets a value other than its default, so a field missed by the copy stands
        // out.
        var q = new QuadrantData
        {
            planet = 4, starbase = true, karthans = 3, velusians = 1, supernova = true, charted = true,
            status = C.STATUS_enslaved, stars = 6,
        };
        var qCopy = new QuadrantData();
        QuadrantData.copy(q, qCopy);
        Assert.Equal((4, true, 3, 1, true, true, 2, 6),
            (qCopy.planet, qCopy.starbase, qCopy.karthans, qCopy.velusians, qCopy.supernova, qCopy.charted,
                qCopy.status, qCopy.stars));
    }

    [Fact]
    public void WeaponImpactData_copies_all_five_values()
    {
        var hit = new WeaponImpactData(300, 120, 180) { energyBefore = 900, energyAfter = 720 };
        var copy = new WeaponImpactData(hit);
        // Changed after the copy was made, so the 180 expected below must come from the copy's own
        // field.
        hit.impact = 0;
        Assert.Equal((300.0, 120.0, 180.0, 900.0, 720.0),
            (copy.weaponEnergy, copy.absorbed, copy.impact, copy.energyBefore, copy.energyAfter));
    }
}
