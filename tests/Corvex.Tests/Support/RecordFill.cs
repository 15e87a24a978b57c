using System.Reflection;
using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// Fills every public field of an engine record, nested records, every array slot and every grid cell with
/// distinct non-default values, so a copy that misses a field or shares an object shows it.
/// Also compiled into the benchmarks, which copy such a record.
/// </summary>
public static class RecordFill
{
    /// <summary>A <see cref="Game"/> with every array, slot, grid cell, planet and event present and non-zero.</summary>
    public static Game FilledGame()
    {
        var game = new Game();
        int counter = 1;
        Fill(game, ref counter);
        return game;
    }

    public static void Fill(object record, ref int counter)
    {
        foreach (FieldInfo field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? current = field.GetValue(record);
            if (IsScalar(field.FieldType))
            {
                field.SetValue(record, NextValue(field.FieldType, ref counter));
            }
            else if (current is Array array)
            {
                FillArray(array, ref counter);
            }
            else
            {
                current ??= Activator.CreateInstance(field.FieldType)!;
                Fill(current, ref counter);
                field.SetValue(record, current);
            }
        }
    }

    private static void FillArray(Array array, ref int counter)
    {
        Type element = array.GetType().GetElementType()!;
        if (array.Rank == 1)
        {
            for (int i = 0; i < array.Length; i++)
            {
                array.SetValue(NextElement(element, array.GetValue(i), ref counter), i);
            }
            return;
        }
        // Reference-type grids (galaxy, chart) use cells 1..n only; character grids use every cell.
        int first = IsScalar(element) ? 0 : 1;
        for (int x = first; x < array.GetLength(0); x++)
        {
            for (int y = first; y < array.GetLength(1); y++)
            {
                array.SetValue(NextElement(element, array.GetValue(x, y), ref counter), x, y);
            }
        }
    }

    private static object NextElement(Type element, object? current, ref int counter)
    {
        if (IsScalar(element))
        {
            return NextValue(element, ref counter);
        }
        current ??= Activator.CreateInstance(element)!;
        Fill(current, ref counter);
        return current;
    }

    private static bool IsScalar(Type t) => t.IsPrimitive || t == typeof(string);

    private static object NextValue(Type t, ref int counter)
    {
        int n = counter++;
        if (t == typeof(bool))
        {
            return true;
        }
        if (t == typeof(char))
        {
            return (char)('A' + n % 26);
        }
        if (t == typeof(int))
        {
            return n;
        }
        if (t == typeof(long))
        {
            return 0x100000000L + n;
        }
        if (t == typeof(double))
        {
            return n + 0.5;
        }
        if (t == typeof(string))
        {
            return "text " + n;
        }
        throw new NotSupportedException("RecordFill has no value for " + t);
    }
}
