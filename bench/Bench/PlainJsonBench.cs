/*
 * Times PlainJson in both directions on one filled GameShaped record. Setup serializes that record
 * once and keeps the text, so Deserialize reads exactly what the serializer wrote for the same
 * data. The nested classes form the record: fixed-size arrays of numbers, characters and object
 * slots, of which Filled sets only a part.
 */
using BenchmarkDotNet.Attributes;
using Platform.Core;

namespace Bench;

#pragma warning disable CA1051, CA1819 // Plain records: public fields are what the serializer stores.

/// <summary>Writing and reading a record shaped like the mission snapshot's game record.</summary>
[MemoryDiagnoser]
public class PlainJsonBench
{
    private readonly GameShaped game = GameShaped.Filled();
    private string json = "";

    /// <summary>
    /// Runs outside the timed calls, so producing the text adds nothing to the Deserialize figure.
    /// </summary>
    [GlobalSetup]
    public void Setup() => json = PlainJson.Serialize(game);

    [Benchmark]
    public string SerializeCompact() => PlainJson.Serialize(game);

    [Benchmark]
    public GameShaped Deserialize() => PlainJson.Deserialize<GameShaped>(json);

    public sealed class Spot
    {
        public int x;
        public int y;
    }

    public sealed class Planet
    {
        public Spot w = new();
        public int pclass;
        public int crystals;
        public int known;
        public char featureChar;
    }

    public sealed class Galaxy
    {
        public Planet?[] planets = new Planet?[43];
        public double date;
        public double remres;
        public double remtime;
        public Spot?[] baseq = new Spot?[65];
        public Spot?[] kcmdr = new Spot?[11];
        public double[] kcmdrPower = new double[11];
        public int[] planetIndex = new int[43];
    }

    public sealed class GameShaped
    {
        public bool idebug = true;
        public char[] magic = new char[7];
        public long options;
        public Galaxy state = new();
        public double[] kpower = new double[121];
        public double[] kdist = new double[121];
        public double[] kavgd = new double[121];
        public double[] damage = new double[17];
        public Spot?[] ks = new Spot?[121];
        public int[] counters = new int[60];
        public double[] measures = new double[40];
        public bool[] switches = new bool[20];
        public char[] regionSg = new char[6400];

        /// <summary>
        /// Loops that start at 1 leave slot 0 null or zero, as are the slots past each loop's end:
        /// planets holds objects in 1 to 29 of its 43 slots, ks in 1 to 9 of 121.
        /// </summary>
        public static GameShaped Filled()
        {
            var game = new GameShaped();
            for (int i = 1; i < 30; i++)
            {
                game.state.planets[i] = new Planet { w = new Spot { x = i, y = i + 1 }, pclass = i % 3, featureChar = 'P' };
            }
            for (int i = 1; i < 10; i++)
            {
                // For i = 3 this gives the spot (3, 7), power 450.75 and distance 1.732...
                game.ks[i] = new Spot { x = i, y = 10 - i };
                game.kpower[i] = 150.25 * i;
                game.kdist[i] = Math.Sqrt(i);
            }
            Array.Fill(game.regionSg, '.');
            for (int i = 0; i < game.measures.Length; i++)
            {
                // Sevenths make the serializer handle long fractions: 1/7 is 0.142857..., and just
                // the multiples of seven (0, 7, ... 35) come out whole.
                game.measures[i] = i / 7.0;
            }
            return game;
        }
    }
}
