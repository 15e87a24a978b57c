using corvex.util;
using Platform.Core;

namespace corvex;

/// <summary>The engine's saved game: the save and freeze commands, and restoring a stored or rebuilt record.</summary>
public partial class Cvx
{
    public const string DefaultSavedGameFileName = "corvex_saved_game.txt";

    private const string SavedGameEnding = ".txt";

    /// <summary>
    /// Writes the game's stored form to the file the command names (".txt" appended when missing). The file is
    /// replaced in one rename, so a failed save keeps the old one. The enemy gets no turn.
    /// </summary>
    /// <exception cref="IOException">"Unable to save game on file: " + the name, a line break and the reason.</exception>
    public virtual bool onFreezeCommand(int cnum, Request req)
    {
        string name = req.getParameter("arg2", DefaultSavedGameFileName) ?? DefaultSavedGameFileName;
        if (name.Length == 0)
        {
            name = DefaultSavedGameFileName;
        }
        if (!name.EndsWith(SavedGameEnding, StringComparison.Ordinal))
        {
            name += SavedGameEnding;
        }
        var text = new StringWriter();
        new GameWriter(text).write(game);
        try
        {
            SafeFile.WriteAllText(name, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A name the file system refuses (a NUL character, a reserved name) is a failed save like any other.
            throw new IOException("Unable to save game on file: " + name + "\n" + "Reason: " + e.Message, e);
        }
        return false;
    }

    public virtual bool onSaveCommand(int cnum, Request req) => onFreezeCommand(cnum, req);

    /// <summary>
    /// Restores the game saved in the file; false, and the current game untouched, when that fails. Only a regular
    /// file of at most <see cref="SafeFile.MaxReadBytes"/> is read.
    /// </summary>
    public bool setupFromSavedGame(string filename)
    {
        string? text;
        try
        {
            text = SafeFile.TryReadAllText(filename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or ArgumentException or NotSupportedException)
        {
            getConsole().prout("ERROR: Unable to read saved game data from file: %s", filename);
            getConsole().skip(1);
            return false;
        }
        if (text is null)
        {
            return false;
        }
        return setupFromSavedGame(new StringReader(text));
    }

    /// <summary>
    /// Restores the game of a saved-game text, with the enemy power table it was saved with where the text holds
    /// one; false, and the current game untouched, when the text is no stored game.
    /// </summary>
    public bool setupFromSavedGame(TextReader savedGameReader)
    {
        SerializableGame record;
        try
        {
            record = new GameReader(savedGameReader).read();
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            getConsole().prout("ERROR: Unable to read saved game data. Reason: %s", e.Message);
            getConsole().skip(1);
            return false;
        }
        setupFromThawedGame(record, true);
        Coord.set(game.tempCoord, record.tempCoord);
        Coord.set(game.temp2Coord, record.temp2Coord);
        record.restoreKpowerCache();
        return true;
    }

    public bool setupFromThawedGame(Game thawedGame) => setupFromThawedGame(thawedGame, true);

    /// <summary>
    /// Installs a restored record into the facade's record: nothing is recounted, scheduled or entered, the
    /// debug setting of the current record is kept, and the enemy's skill is brought within its levels. With setupKpowerCache the enemy power table keeps only the
    /// commanders' and the super-commander's stored powers.
    /// </summary>
    public bool setupFromThawedGame(Game thawedGame, bool setupKpowerCache)
    {
        if (game is null)
        {
            game = new Game();
        }
        bool debug = game.idebug;
        Game.copy(thawedGame, game);
        game.thawed = true;
        game.idebug = debug;
        game.enemyAI = Math.Clamp(game.enemyAI, C.MIN_ENEMY_AI, C.MAX_ENEMY_AI);
        idebug = debug;
        if (setupKpowerCache)
        {
            game.resetCachedKpowerForCS(true);
        }
        return true;
    }
}
