using System.Collections.Immutable;
using System.Numerics;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>Who each officer is: the looks their portrait is drawn from.</summary>
public static partial class PortraitArt
{
    private enum Hair { None, Crop, Fringe, Bun, Curls, Buzz, Horseshoe, Swept, Bob, Mane }

    private enum Wear { Tunic, HighCollar, Armour }

    [Flags]
    private enum Trait
    {
        None = 0,
        Silhouette = 1 << 0,
        PointedEars = 1 << 1,
        Beard = 1 << 2,
        Moustache = 1 << 3,
        Goatee = 1 << 4,
        Stubble = 1 << 5,
        Glasses = 1 << 6,
        Headset = 1 << 7,
        Goggles = 1 << 8,
        Cap = 1 << 9,
        Ridges = 1 << 10,
        Lined = 1 << 11,
        Lashes = 1 << 12,
        GreyTemples = 1 << 13,
        GlowingEyes = 1 << 14,
        Fangs = 1 << 15,
        ShoulderBoards = 1 << 16,
        Earrings = 1 << 17,
    }

    /// <summary>
    /// One person's looks. Width and Jaw scale the head's crown and jaw; BrowInner and BrowOuter raise the ends
    /// of the eyebrows (negative lowers them); Smile lifts the corners of the mouth (negative turns them down);
    /// Lips colours the lips; Eye and Nose scale the eyes and the width of the nose.
    /// </summary>
    private sealed record Person(
        Vector4 Skin, Vector4 HairColor, Hair Hair, Vector4 Uniform, Wear Wear, Vector4 Backdrop, Vector4 Eyes,
        Trait Traits = Trait.None, float Width = 1f, float Jaw = 1f, float BrowInner = 0f, float BrowOuter = 0f,
        float Smile = 0f, int Pips = 0, float Lips = 0.3f, float Eye = 1f, float Nose = 1f)
    {
        public bool Has(Trait trait) => (Traits & trait) != 0;
    }

    private static readonly Vector4 CommandGold = Rgb(196, 152, 52);
    private static readonly Vector4 ScienceBlue = Rgb(52, 104, 176);
    private static readonly Vector4 MedicalTeal = Rgb(46, 138, 146);
    private static readonly Vector4 OperationsRed = Rgb(160, 42, 46);
    private static readonly Vector4 EngineeringOrange = Rgb(196, 96, 34);
    private static readonly Vector4 FleetGrey = Rgb(96, 106, 124);
    private static readonly Vector4 AdmiralNavy = Rgb(30, 40, 78);

    private static readonly Person Unknown = new(Rgb(0, 0, 0), Rgb(0, 0, 0), Hair.None, Rgb(22, 26, 38), Wear.Tunic,
        Rgb(44, 54, 76), Rgb(0, 0, 0), Trait.Silhouette);

    private static readonly Person Velth = new(Rgb(224, 204, 166), Rgb(22, 22, 28), Hair.Fringe, ScienceBlue, Wear.Tunic,
        Rgb(34, 62, 108), Rgb(62, 46, 34), Trait.PointedEars, Width: 0.94f, Jaw: 0.9f, BrowInner: -0.01f, BrowOuter: 0.07f,
        Pips: 3);

    /// <summary>The officers by officer type, from the unknown speaker to the alien commander.</summary>
    private static readonly ImmutableArray<Person> Crew =
    [
        Unknown,
        // The captain: strong jaw, brown hair going grey at the temples, a confident half-smile.
        new(Rgb(226, 178, 146), Rgb(86, 58, 38), Hair.Crop, CommandGold, Wear.Tunic, Rgb(96, 70, 26), Rgb(70, 110, 150),
            Trait.GreyTemples | Trait.Lined, Jaw: 1.08f, BrowInner: -0.01f, Smile: 0.25f, Pips: 4),
        Velth,
        Velth,
        // The helm officer: a young woman with her black hair drawn up in a knot.
        new(Rgb(178, 120, 84), Rgb(36, 24, 20), Hair.Bun, CommandGold, Wear.Tunic, Rgb(104, 74, 30), Rgb(80, 52, 34),
            Trait.Lashes | Trait.Earrings, Width: 0.92f, Jaw: 0.84f, BrowOuter: 0.02f, Smile: 0.35f, Pips: 2, Lips: 0.55f, Eye: 1.08f, Nose: 0.9f),
        // The communications officer: a cloud of curls and an earpiece with its microphone.
        new(Rgb(108, 68, 48), Rgb(26, 18, 16), Hair.Curls, OperationsRed, Wear.Tunic, Rgb(96, 30, 36), Rgb(52, 32, 22),
            Trait.Lashes | Trait.Headset, Width: 0.9f, Jaw: 0.86f, BrowOuter: 0.03f, Smile: 0.3f, Pips: 2, Lips: 0.6f, Eye: 1.06f, Nose: 1.12f),
        // The weapons officer: fair, square-jawed, a blond buzz cut, stubble and a hard look.
        new(Rgb(236, 196, 168), Rgb(214, 184, 112), Hair.Buzz, OperationsRed, Wear.Tunic, Rgb(90, 26, 30), Rgb(96, 138, 84),
            Trait.Stubble, Width: 1.04f, Jaw: 1.16f, BrowInner: -0.04f, BrowOuter: 0.01f, Smile: -0.2f, Pips: 2, Eye: 0.9f),
        // The chief medical officer: an older man, bald on top, grey moustache and spectacles, a kind smile.
        new(Rgb(232, 190, 162), Rgb(188, 188, 194), Hair.Horseshoe, MedicalTeal, Wear.Tunic, Rgb(28, 84, 92), Rgb(98, 74, 50),
            Trait.Moustache | Trait.Glasses | Trait.Lined, Width: 1.02f, Jaw: 0.98f, BrowInner: 0.02f, BrowOuter: -0.02f,
            Smile: 0.3f, Pips: 3, Eye: 0.94f, Nose: 1.1f),
        // The chief engineer: red hair and a full red beard, goggles pushed up on his forehead, a broad grin.
        new(Rgb(222, 162, 128), Rgb(166, 76, 36), Hair.Swept, EngineeringOrange, Wear.Tunic, Rgb(108, 56, 22), Rgb(70, 120, 160),
            Trait.Beard | Trait.Goggles, Width: 1.06f, Jaw: 1.06f, BrowInner: 0.01f, Smile: 0.4f, Pips: 3, Nose: 1.15f),
        // The fleet officer: a woman with a black bob in the fleet's grey dress uniform.
        new(Rgb(216, 172, 132), Rgb(20, 18, 22), Hair.Bob, FleetGrey, Wear.HighCollar, Rgb(58, 66, 84), Rgb(44, 32, 26),
            Trait.Lashes, Width: 0.92f, Jaw: 0.86f, BrowInner: -0.01f, BrowOuter: 0.01f, Smile: 0.08f, Pips: 2, Lips: 0.5f, Eye: 1.04f, Nose: 0.88f),
        // The fleet trainer: bald, a neat goatee and a wide, friendly smile.
        new(Rgb(98, 62, 44), Rgb(20, 16, 14), Hair.None, Rgb(70, 110, 118), Wear.HighCollar, Rgb(36, 72, 78), Rgb(40, 26, 18),
            Trait.Goatee, Width: 1.02f, Jaw: 1.02f, BrowInner: 0.02f, BrowOuter: 0.01f, Smile: 0.6f, Pips: 1, Nose: 1.25f),
        // The admiral: white hair under a peaked cap, a white moustache, gold on his shoulders.
        new(Rgb(230, 198, 176), Rgb(236, 236, 240), Hair.Crop, AdmiralNavy, Wear.HighCollar, Rgb(26, 36, 72), Rgb(92, 120, 150),
            Trait.Cap | Trait.Moustache | Trait.Lined | Trait.ShoulderBoards, Jaw: 1.02f, BrowInner: -0.03f, Smile: 0.05f, Eye: 0.94f),
        // The alien commander: bronze skin, a ridged skull, a black mane, burning eyes, crimson armour and bared fangs.
        new(Rgb(156, 120, 92), Rgb(34, 18, 18), Hair.Mane, Rgb(132, 28, 36), Wear.Armour, Rgb(92, 14, 18), Rgb(255, 168, 40),
            Trait.Ridges | Trait.GlowingEyes | Trait.Fangs, Width: 1.06f, Jaw: 1.2f, BrowInner: -0.06f, BrowOuter: 0.02f,
            Smile: -0.45f, Lips: 0.15f, Eye: 0.96f, Nose: 1.3f),
    ];
}
