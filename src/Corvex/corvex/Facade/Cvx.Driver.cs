using System.Globalization;

namespace corvex;

/// <summary>
/// The engine's own text game: the setup dialogue, then command lines until the game ends, then the closing
/// lines. A read that gives no line is the end of the typed input: the dialogue and the command loop stop there
/// instead of asking again.
/// </summary>
public partial class Cvx
{
    private const string Wanted = "What is \"";
    private const string WantedEnd = "\"?";

    /// <summary>The rule options that the plain style and the nonrandom style switch off.</summary>
    private const long PlainStyleCleared = C.OPTION_PLANETS | C.OPTION_QUORITH | C.OPTION_THINGY | C.OPTION_PROBE
        | C.OPTION_RAMMING | C.OPTION_MVBADDY | C.OPTION_BLKHOLE | C.OPTION_BASE | C.OPTION_WORLDS;

    /// <summary>One whole text game on the shared facade; a failure ends it with its text.</summary>
    public static void main(string[]? args)
    {
        Cvx cvx = getInstance();
        try
        {
            cvx.run();
        }
        catch (Exception ex)
        {
            cvx.getConsole().prout("Cvx failed.\n ERROR: %s", StringTool.exceptionToString(ex, true));
        }
    }

    /// <summary>The setup, the command loop (or the score of a restored finished game) and the closing lines.</summary>
    public void run()
    {
        Console con = getConsole();
        mInputEnded = false;
        chooseAndSetup(true);
        con.skip(1);
        if (idebug)
        {
            con.println("Options: " + game.options.ToString("X", CultureInfo.InvariantCulture));
        }
        con.skip(1);
        if (game.alldone && !mInputEnded)
        {
            score();
            game.alldone = false;
        }
        else if (!mInputEnded)
        {
            makemoves();
        }
        con.skip(1);
        stars();
        con.skip(1);
        con.skip(1);
        if (game.alive)
        {
            con.prout("END");
        }
    }

    /// <summary>Runs typed command lines until the game has ended or the typed input has.</summary>
    public void makemoves()
    {
        var dispatcher = new CommandDispatcher(this);
        dispatcher.setConsole(getConsole());
        setCommandDispatcher(dispatcher);
        do
        {
            string? line = getConsole().readLine("Command: ", true);
            if (line is null)
            {
                mInputEnded = true;
                return;
            }
            execute(dispatcher, line, true);
        }
        while (!game.alldone);
    }

    /// <summary>
    /// The dialogue and then a new game, or the chosen saved game. A saved game that cannot be restored starts
    /// the dialogue again, so the command loop never runs on the dialogue's empty record.
    /// </summary>
    public void chooseAndSetup(bool needPrompt)
    {
        while (true)
        {
            game = new Game();
            Game.clearCachedKpower();
            if (!choose(needPrompt))
            {
                break;
            }
            if (setupFromSavedGame(mSavedGameFilename!))
            {
                return;
            }
            getConsole().prout("ERROR: No saved game was restored from file: " + mSavedGameFilename);
        }
        if (mInputEnded)
        {
            return;
        }
        try
        {
            setupNewGame();
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException(
                "chooseAndSetup failed. Reason: " + StringTool.exceptionToString(ex, true), ex);
        }
    }

    /// <summary>
    /// The setup dialogue: the kind of game, then its length and the player's skill, then the game style.
    /// True when a saved game was chosen; false also when the typed input ended.
    /// </summary>
    public bool choose(bool needPrompt)
    {
        if (!chooseKindOfGame(needPrompt, out bool saved))
        {
            return false;
        }
        if (saved)
        {
            return true;
        }
        if (!chooseLengthAndSkill())
        {
            return false;
        }
        chooseStyle();
        return false;
    }

    private void setupNewGame()
    {
        Console con = getConsole();
        StreamReader? preset = null;
        string? name = mPresetRegionsFilename;
        if (!string.IsNullOrEmpty(name))
        {
            if (File.Exists(name))
            {
                preset = new StreamReader(name);
            }
            else
            {
                con.skip(1);
                con.prout("WARNING: Preset regions file does not exist: " + name);
                con.skip(1);
            }
        }
        using (preset)
        {
            Game answers = game;
            setup(answers.skill, answers.length, answers.options, answers.crystalsChance, answers.kaMultiplier,
                answers.enemyAI, preset, false);
        }
    }

    /// <summary>The first part of the dialogue; false when the typed input ended.</summary>
    private bool chooseKindOfGame(bool needPrompt, out bool saved)
    {
        Console con = getConsole();
        saved = false;
        while (true)
        {
            game.tourn = 0;
            game.thawed = false;
            game.skill = 0;
            game.length = 0;
            if (needPrompt)
            {
                con.promptUser("Would you like a regular, preset or saved game?");
            }
            string? answer = readAnswer(null);
            if (answer is null)
            {
                return false;
            }
            if (answer.Length == 0)
            {
                continue;
            }
            if (StringTool.beginsKeyword(answer, "regular"))
            {
                return true;
            }
            if (StringTool.beginsKeyword(answer, "saved"))
            {
                string? file = readFileName("Enter the name of the file with the saved game data ");
                if (file is null)
                {
                    return false;
                }
                if (file.Length == 0)
                {
                    continue;
                }
                mSavedGameFilename = file;
                saved = true;
                return true;
            }
            if (StringTool.beginsKeyword(answer, "preset"))
            {
                string? file = readFileName("Enter the name of the file with the preset region data ");
                if (file is null)
                {
                    return false;
                }
                if (file.Length == 0)
                {
                    continue;
                }
                mPresetRegionsFilename = file;
                return choosePresetFill();
            }
            mPresetRegionsFilename = null;
            con.println(Wanted, answer, WantedEnd);
        }
    }

    private bool choosePresetFill()
    {
        getConsole().promptUser("Preset fill? (none, quadrants, enemy, both)");
        string? fill = readAnswer(null);
        if (fill is null)
        {
            return false;
        }
        setPresetRegionFill(fill switch
        {
            _ when StringTool.beginsKeyword(fill, "quadrants") => C.PresetSetup.FILL_EMPTY_QUADRANTS,
            _ when StringTool.beginsKeyword(fill, "enemy") => C.PresetSetup.FILL_WITH_ENEMY_AS_NEEDED,
            _ when StringTool.beginsKeyword(fill, "both") => C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY,
            _ => C.PresetSetup.FILL_NONE,
        });
        return true;
    }

    /// <summary>The second part: asks until both the length and the skill are set; false when the input ended.</summary>
    private bool chooseLengthAndSkill()
    {
        while (game.length == 0 || game.skill == 0)
        {
            string question = game.length == 0
                ? "Would you like a Short, Medium, or Long game?"
                : "Are you a Novice, Fair, Good, Expert, or Emeritus player?";
            string? answer = readAnswer(question);
            if (answer is null)
            {
                return false;
            }
            if (!applyLengthOrSkill(answer))
            {
                getConsole().println(Wanted, answer, WantedEnd);
            }
        }
        return true;
    }

    private bool applyLengthOrSkill(string answer)
    {
        (string word, bool isLength, int value)[] choices =
        [
            ("short", true, 1), ("medium", true, 2), ("long", true, 4),
            ("novice", false, C.Skill.SKILL_NOVICE), ("fair", false, C.Skill.SKILL_FAIR),
            ("good", false, C.Skill.SKILL_GOOD), ("expert", false, C.Skill.SKILL_EXPERT),
            ("emeritus", false, C.Skill.SKILL_EMERITUS),
        ];
        foreach (var (word, isLength, value) in choices)
        {
            if (!StringTool.beginsKeyword(answer, word))
            {
                continue;
            }
            if (isLength)
            {
                game.length = value;
            }
            else
            {
                game.skill = value;
            }
            return true;
        }
        return false;
    }

    /// <summary>The third part: the option word of the chosen game style.</summary>
    private void chooseStyle()
    {
        Console con = getConsole();
        game.options = C.OPTION_TTY;
        string? style = readAnswer(
            "Choose your game style (plain, brevik, fancy, nonrandom, kelvo or just press enter): ");
        if (style is null)
        {
            return;
        }
        if (StringTool.beginsKeyword(style, "plain"))
        {
            game.options = (game.options & ~PlainStyleCleared) | C.OPTION_PLAIN;
        }
        else if (StringTool.beginsKeyword(style, "brevik"))
        {
            game.options |= C.OPTION_THINGY | C.OPTION_BLKHOLE | C.OPTION_BASE | C.OPTION_WORLDS | C.OPTION_BREVIK;
            note("WARNING: game style 'brevik' may not be fully supported.");
        }
        else if (StringTool.beginsKeyword(style, "nonrandom"))
        {
            game.options = (C.OPTION_TTY | C.OPTION_NONRANDOM_QUADRANTS) & ~PlainStyleCleared;
            note("Note: game style 'nonrandom' means that locations of stars and blackholes are fixed.");
        }
        else if (StringTool.beginsKeyword(style, "kelvo"))
        {
            chooseKelvoStyle();
            note("NOTE: in game style 'kelvo', srscan is centered on your ship.");
        }
        else if (StringTool.beginsKeyword(style, "fancy"))
        {
            note("WARNING: game style 'fancy' may not be fully supported.");
        }
    }

    private void chooseKelvoStyle()
    {
        game.options = standardKelvoOptions() | C.OPTION_MVBADDY | C.OPTION_PLANETS | C.OPTION_KELVO_EASY;
        if (game.skill == C.Skill.SKILL_NOVICE)
        {
            game.options |= C.OPTION_INSTANT_REPAIRS;
        }
        if (game.skill >= C.Skill.SKILL_GOOD)
        {
            game.enemyAI = 3;
        }
    }

    private void note(string text)
    {
        getConsole().skip(1);
        getConsole().prout(text);
    }

    private string? readFileName(string prompt)
    {
        getConsole().promptUser(prompt);
        return readAnswer(null);
    }

    /// <summary>One typed line; none marks the end of the typed input.</summary>
    private string? readAnswer(string? question)
    {
        string? answer = question is null ? getConsole().readLine() : getConsole().readLine(question);
        if (answer is null)
        {
            mInputEnded = true;
        }
        return answer;
    }
}
