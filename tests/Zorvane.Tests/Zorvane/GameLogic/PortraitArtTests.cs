using corvex;
using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.Tests.Zorvane.GameLogic;

/// <summary>Every officer has a portrait of their own: a framed head and shoulders, each officer a different person.</summary>
public sealed class PortraitArtTests
{
    private const int Size = PortraitArt.Pixels;

    public static TheoryData<int> OfficerTypes() => [.. Enumerable.Range(0, C.OFFICER_TITLES.Length)];

    // Mean difference of colour, 0 to 1, over the middle of the picture where the face is.
    private static double FaceDifference(Color[] a, Color[] b)
    {
        double sum = 0;
        int count = 0;
        for (int y = Size / 8; y < 5 * Size / 8; y++)
        {
            for (int x = Size / 4; x < 3 * Size / 4; x++)
            {
                Color ca = a[y * Size + x], cb = b[y * Size + x];
                sum += (Math.Abs(ca.R - cb.R) + Math.Abs(ca.G - cb.G) + Math.Abs(ca.B - cb.B)) / (3.0 * 255);
                count++;
            }
        }
        return sum / count;
    }

    [Theory]
    [MemberData(nameof(OfficerTypes))]
    public void A_portrait_is_an_opaque_framed_plate_with_a_figure_in_the_middle(int type)
    {
        var picture = PortraitArt.PictureOf(type);
        Assert.Equal(Size * Size, picture.Length);
        Assert.Equal(0, picture[0].A);
        Assert.Equal(0, picture[Size * Size - 1].A);
        for (int y = Size / 8; y < 7 * Size / 8; y += 8)
        {
            for (int x = Size / 8; x < 7 * Size / 8; x += 8)
            {
                Assert.True(picture[y * Size + x].A == 255, $"officer {type}: the plate is not opaque at ({x}, {y})");
            }
        }
        // The figure stands out from the plate behind it: the head's middle is not the colour of the plate's edge.
        Color head = picture[(int)(0.4f * Size) * Size + Size / 2], plate = picture[(Size / 8) * Size + Size / 8];
        int contrast = Math.Abs(head.R - plate.R) + Math.Abs(head.G - plate.G) + Math.Abs(head.B - plate.B);
        Assert.True(contrast > 40, $"officer {type}: the head ({head}) hardly shows against the plate ({plate})");
    }

    [Fact]
    public void Each_officer_is_a_different_person_and_the_first_officer_also_serves_as_science_officer()
    {
        for (int a = 0; a < PortraitArt.Count; a++)
        {
            for (int b = a + 1; b < PortraitArt.Count; b++)
            {
                double difference = FaceDifference(PortraitArt.PictureOf(a), PortraitArt.PictureOf(b));
                // The engine gives both posts to one officer of one name.
                bool samePerson = C.OFFICER_NAMES[a] == C.OFFICER_NAMES[b];
                if (samePerson)
                {
                    Assert.Equal(PortraitArt.PictureOf(a), PortraitArt.PictureOf(b));
                }
                else
                {
                    Assert.True(difference > 0.06, $"{C.OFFICER_TITLES[a]} and {C.OFFICER_TITLES[b]} look alike (faces differ by {difference:0.000})");
                }
            }
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(13)]
    public void A_type_without_an_officer_gets_the_unknown_speaker(int type) =>
        Assert.Same(PortraitArt.PictureOf(C.OfficerType.UnknownOfficer), PortraitArt.PictureOf(type));
}
