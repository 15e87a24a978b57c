namespace corvex;

public partial class Movement
{
    /// <summary>
    /// The classic course from the command words: "arg2" the mode, "arg3".."arg6" the numbers. Manual mode takes
    /// the displacement in quadrants (up, right); automatic mode a sector of the ship's quadrant, or a quadrant
    /// and a sector. True with <c>dist</c> and <c>direc</c> set; unreadable words are reported in text only.
    /// isprobe and akey are not read.
    /// </summary>
    public bool getcd(bool isprobe, int akey)
    {
        Console ui = getConsole();
        Request? req = getCommandRequest();
        bool? manual = courseMode(req?.getParameter("arg2"));
        if (manual is null)
        {
            ui.prout("Enter 'manual' or 'automatic' after command");
            return false;
        }
        double[] numbers = new double[4];
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] = req?.getParameterAsDouble("arg" + (i + 3)) ?? double.NaN;
        }
        if (double.IsNaN(numbers[0]) || double.IsNaN(numbers[1]))
        {
            ui.prout(manual.Value
                ? "'manual' requires numeric arguments: x y"
                : "'automatic' requires numeric arguments: x y");
            return false;
        }
        game.direc = -1;
        if (game.landed)
        {
            ui.prout("Dummy! You can't leave standard orbit until you");
            ui.proutn("are back aboard the ship.");
            ui.chew();
            return false;
        }
        if (!manual.Value && game.damaged(C.DNAVSYS))
        {
            ui.prout("Computer damaged; manual movement only");
            return false;
        }
        double up = numbers[0];
        double right = numbers[1];
        if (!manual.Value && !displacementToTarget(ui, numbers, out up, out right))
        {
            return false;
        }
        if (up == 0 && right == 0)
        {
            ui.prout("No change in position");
            return false;
        }
        layCourse(up, right);
        return true;
    }

    /// <summary>True for manual, false for automatic, none for any other mode word (or none at all).</summary>
    private static bool? courseMode(string? word) => word?.ToLowerInvariant() switch
    {
        "m" or "man" or "manual" => true,
        "a" or "auto" or "automatic" => false,
        _ => null,
    };

    /// <summary>
    /// The automatic target: two numbers name a sector of the ship's quadrant, four a quadrant and its sector,
    /// all rounded; the displacement to it in quadrant units, or false after refusing a target off the galaxy.
    /// </summary>
    private bool displacementToTarget(Console ui, double[] numbers, out double up, out double right)
    {
        Toolkit tk = getToolkit();
        up = 0;
        right = 0;
        bool sectorOnly = double.IsNaN(numbers[2]) || double.IsNaN(numbers[3]);
        var quadrant = sectorOnly
            ? new Coord(game.quadrant.x, game.quadrant.y)
            : new Coord(tk.round(numbers[0]), tk.round(numbers[1]));
        var sector = sectorOnly
            ? new Coord(tk.round(numbers[0]), tk.round(numbers[1]))
            : new Coord(tk.round(numbers[2]), tk.round(numbers[3]));
        bool badQuadrant = !tk.validQuadrant(quadrant.x, quadrant.y);
        bool badSector = !tk.validSector(sector.x, sector.y);
        if (badQuadrant || badSector)
        {
            ui.huh();
            if (badSector)
            {
                ui.prout(C.OfficerType.HelmOfficer, "Invalid " + tk.cramlc(C.Loctype.sector, new Coord(sector.y, sector.x)));
            }
            if (badQuadrant)
            {
                ui.prout(C.OfficerType.HelmOfficer, "Invalid quadrant " + tk.format(quadrant.y) + " " + tk.format(quadrant.x));
            }
            return false;
        }
        ui.skip(1);
        ui.skip(1);
        ui.prout(C.OfficerType.HelmOfficer, "Course laid in, Captain.");
        up = (game.sector.x - sector.x) * 0.1 + (game.quadrant.x - quadrant.x);
        right = (sector.y - game.sector.y) * 0.1 + (quadrant.y - game.quadrant.y);
        return true;
    }
}
