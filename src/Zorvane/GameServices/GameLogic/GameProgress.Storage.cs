using System.Globalization;
using System.Text;
using GameServices.UtilCode;
using Platform.Core;

namespace GameServices.GameLogic;

public partial class GameProgress
{
    private static readonly UTF8Encoding TextEncoding = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly BackgroundSave<PendingText> Background = new(GpDataFilename,
        (pending, output) => TextEncoding.GetBytes(pending.Text, output),
        pending => pending.Record.mDirty = true,
        path => SafeFile.ClearWayFor(path));

    /// <summary>The record's compact JSON text (after <see cref="PrepareToStore"/>).</summary>
    public override string ToString()
    {
        PrepareToStore();
        return PlainJson.Serialize(this);
    }

    public virtual byte[] ToBytes() => TextEncoding.GetBytes(ToString());

    /// <summary>
    /// Fills this record from JSON text: keys missing from the text keep their values, unknown keys are
    /// ignored, and the levels are brought within the level table. The whole text is checked first; a text that
    /// is not a readable record changes nothing, is logged, and gives false.
    /// </summary>
    public virtual bool SetFromString(string s)
    {
        string? fault = FaultIn(s);
        if (fault is not null)
        {
            DebugLog.Log("GameProgress kept its values; the stored text is unreadable: " + fault);
            return false;
        }
        PlainJson.PopulateInto(s, this);
        KeepLevelsInTable();
        ResetAfterLoad();
        return true;
    }

    /// <summary>
    /// Writes the record's file (the stored dirty flag is the one of the moment of saving) and clears the
    /// flag. A folder or device standing in the file's place is kept aside first, as a damaged file is. A write
    /// that fails keeps the old file and the flag, is logged, and gives false.
    /// </summary>
    public virtual bool SaveToDisk()
    {
        WaitForPendingSave();
        string text = ToString();
        if (!StoredFiles.TryWrite(GpDataFilename, text, clearWay: true))
        {
            return false;
        }
        mDirty = false;
        return true;
    }

    /// <summary>
    /// Saves as <see cref="SaveToDisk"/> does (clearing the file's place too), with the flushed write and rename off the calling thread: the text
    /// is taken and the flag cleared now, and a newer save replaces one that has not been written yet. A write that
    /// fails is reported as failed saves are, keeps the old file and marks the record unsaved again.
    /// </summary>
    public virtual bool SaveToDiskInBackground()
    {
        string text = ToString();
        if (!StoredFiles.TryStore("write " + GpDataFilename,
                () => Background.Save(DataFolder.PlannedPathOf(GpDataFilename), new PendingText(this, text))))
        {
            return false;
        }
        mDirty = false;
        return true;
    }

    /// <summary>Returns when the background saves of the record asked for so far have finished.</summary>
    public static void WaitForPendingSave() => Background.WaitForPending();

    /// <summary>
    /// Fills the record from its file; a missing or unreadable file leaves it as it is, and a damaged one is kept
    /// aside before the next save replaces it.
    /// </summary>
    public static void LoadFromDisk(GameProgress? gp)
    {
        if (gp is null)
        {
            return;
        }
        WaitForPendingSave();
        string? text = StoredFiles.TryRead(GpDataFilename);
        if (text is not null && !gp.SetFromString(text))
        {
            StoredFiles.KeepAside(GpDataFilename);
        }
    }

    public static GameProgress CreateFromDisk()
    {
        var gp = new GameProgress();
        LoadFromDisk(gp);
        return gp;
    }

    public static void EraseGameProgress()
    {
        WaitForPendingSave();
        StoredFiles.Erase(GpDataFilename);
    }

    /// <summary>A new record, filled from the text when it is not empty.</summary>
    public static GameProgress FromString(string? s)
    {
        var gp = new GameProgress();
        if (!string.IsNullOrEmpty(s))
        {
            gp.SetFromString(s);
        }
        return gp;
    }

    public static GameProgress FromBytes(byte[] b)
    {
        ArgumentNullException.ThrowIfNull(b);
        return FromString(TextEncoding.GetString(b));
    }

    internal static string DecodeText(byte[] b) => TextEncoding.GetString(b);

    /// <summary>A stored level beyond the level table would set up a mission the game cannot play.</summary>
    private void KeepLevelsInTable()
    {
        int last = Math.Clamp(mLastLevel, 1, NumLevels);
        int highest = Math.Clamp(mHighestLevel, 1, NumLevels);
        if (last != mLastLevel || highest != mHighestLevel)
        {
            DebugLog.Log("GameProgress brought its stored levels " + mLastLevel.ToString(CultureInfo.InvariantCulture) + " and "
                + mHighestLevel.ToString(CultureInfo.InvariantCulture) + " within 1 to "
                + NumLevels.ToString(CultureInfo.InvariantCulture) + ".");
            mLastLevel = last;
            mHighestLevel = highest;
        }
    }

    /// <summary>Why the text cannot be read into a record, or null when it can.</summary>
    private static string? FaultIn(string? s)
    {
        if (s is null)
        {
            return "no text";
        }
        GameProgress probe;
        try
        {
            probe = PlainJson.Deserialize<GameProgress>(s);
        }
        catch (PlainJsonException e)
        {
            return e.Message;
        }
        return probe.ShapeFault();
    }

    /// <summary>Every lookup relies on these tables being complete.</summary>
    private string? ShapeFault()
    {
        if (mOutbox is null)
        {
            return "mOutbox is null";
        }
        if (!IsComplete(mAchievements, NumAchievements))
        {
            return "mAchievements does not hold " + NumAchievements + " entries";
        }
        if (!IsComplete(mPlayerStats, NumLevels))
        {
            return "mPlayerStats does not hold " + NumLevels + " entries";
        }
        if (mPlayerWinsLast10?.Length != NumLast10 || mPlayerScoresLast10?.Length != NumLast10)
        {
            return "a last-ten table does not hold " + NumLast10 + " entries";
        }
        return null;
    }

    private static bool IsComplete<T>(T[]? entries, int length)
        where T : class =>
        entries is not null && entries.Length == length && Array.TrueForAll(entries, e => e is not null);
}

/// <summary>A record's text on its way to the file, and the record that is unsaved again if the write fails.</summary>
internal sealed record PendingText(GameProgress Record, string Text);
