/*
 * Turns the arguments into a run's settings over built-in defaults; a null result makes the
 * program print its usage and exit with 2.
 */
using System.Globalization;

namespace Soak;

/// <summary>The soak's command-line options.</summary>
public sealed class SoakOptions
{
    public int Games { get; private set; } = 1000;

    public ulong Seed { get; private set; } = 1;

    public int Commands { get; private set; } = 500;

    public bool Trace { get; private set; }

    /// <summary>The options of the arguments; none when an argument is unknown or its value no positive number.</summary>
    public static SoakOptions? Parse(IReadOnlyList<string> args)
    {
        var options = new SoakOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--trace")
            {
                options.Trace = true;
                continue;
            }
            // NumberStyles.None admits digits only, so signs and spaces are refused. The upper
            // limit, which binds the seed too, keeps the int casts below from overflowing.
            if (i + 1 >= args.Count || !ulong.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out ulong value)
                || value == 0 || value > int.MaxValue)
            {
                return null;
            }
            // Steps over the value, so that in "--games 10 --trace" the loop goes on at --trace.
            i++;
            switch (name)
            {
                case "--games": options.Games = (int)value; break;
                case "--seed": options.Seed = value; break;
                case "--commands": options.Commands = (int)value; break;
                default: return null;
            }
        }
        return options;
    }
}
