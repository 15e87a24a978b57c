/*
 * Supplies the narrative wording as compile-time constants: chapter texts with matching titles,
 * and lines spoken during the first two levels. There is no state and no call order inside the
 * class; whoever shows a text decides when, and several lines only make sense after another one or
 * at a certain point of a mission. The texts hold no placeholders, so they can be shown as they
 * are. As with any C# const, the value is copied into the assembly that uses it, so an assembly
 * referencing this one must be rebuilt after a change.
 */
namespace starship.game;

/// <summary>The story and mission texts: the story's three chapters, the level 1 and level 2 openings and Navorum's word on the super-commander.</summary>
public static class R_strings_m
{
    public const string storyTitle1 = "LEARN TO COMMAND";
    /// <summary>
    /// Paragraphs are parted by two newlines, which a display has to honour to show the blank line
    /// between them; the other chapters follow the same rule.
    /// </summary>
    public const string story1 =
        "We are at war. The aliens have invaded the galaxy and now threaten our planet. Navorum needs starship captains.\n\nYou want to do your part to save our world. So you enter training in the battle school. Your dream is to learn everything about starships (weapons, navigation, repairs) and become Captain.\n\nWith your own starship to command, you know you can save our planet.";
    public const string storyTitle2 = "SAVE OUR WORLD";
    public const string story2 =
        "You have successfully completed training.\nCongratulations, Captain.\n\nYou now command the most powerful starship in the fleet. Your first mission is to save our home world. A large invading force is attacking us.\n\nDefeat the enemy. Save our world.";
    public const string storyTitle3 = "FIND THE ALIEN HOME WORLD";
    public const string story3 =
        "You destroyed the enemy fleet. The threat to our world is gone. But will the aliens return? They are still out there somewhere.\n\nYour new mission is to search the galaxy for the alien home world. There are clues among the stars that should lead you to their world.\n\nFind the alien home world. Destroy it. Save the galaxy.";

    public const string l1_admiral_mission =
        "I have an important mission for you, Captain. The alien forces are threatening our world. Your first mission: find the enemy fleet and destroy them. Good luck.";
    /// <summary>
    /// Variant of the previous briefing with the same order to the player. Both carry the mission
    /// in full, so showing one makes the other redundant.
    /// </summary>
    public const string l1_admiral_mission_short_training =
        "I have an important mission for you, Captain. The alien forces are threatening to destroy our world. Your first mission: find the enemy fleet and destroy them. ... Good luck.";
    /// <summary>
    /// Fits only a player who left the training early, since it says so outright. It names the MENU
    /// and HELP buttons by their captions, so renaming those means editing this sentence too.
    /// </summary>
    public const string l1_first_officer_short_training =
        "I am your First Officer, Captain. All of us in the crew are here to help you stop the invasion. ... Your training was done quickly so you might have questions about your starship. If you do, click MENU at the top right of the screen and then HELP to access additional training lessons.";
    /// <summary>
    /// Promises the decrypted message by the end of the mission, so it has to be shown before the
    /// titled message below it.
    /// </summary>
    public const string l1_encrypted_navorum_message =
        "We have an encrypted message from Navorum about the alien home world. We should have the message decrypted soon ... by the end of this mission.";
    public const string l1_navorum_message_title = "NAVORUM MESSAGE --- TOP SECRET";
    /// <summary>
    /// Groups of eight binary digits parted by single spaces. Keep the grouping when touching it,
    /// as a lost digit or space would break the pattern.
    /// </summary>
    public const string l1_navorum_message_text =
        "01000110 01101001 01101110 01100100 00100000 01110100 01101000 01101001 01110011 00100000 01100011 01101111 01101110 01110011 01110100 01100101 01101100 01101100 01100001 01110100 01101001 01101111 01101110";
    /// <summary>
    /// True only while the constellation is found, the planet's message is read and enemy ships
    /// remain; with the ships already gone, its last sentence would be false.
    /// </summary>
    public const string l2_objective2_done =
        "Good work so far. You found the constellation on the CHART view. You read the message from a planet there. All that is left, before we move on, is to destroy the alien ships here.";
    /// <summary>
    /// The earlier stage of the same pair: the constellation is found, but the planet there has yet
    /// to be investigated.
    /// </summary>
    public const string l2_objective1_done =
        "Continue on with your mission. You found the constellation on the CHART view. Return there to investigate more.";
    public const string l2_congratulations =
        "Congratulations. You destroyed the enemy fleet. We appear to be safe ... for now. However, the threat for another invasion is still there. We must find the enemy home world and destroy it. ... That is your new mission.";
    public const string l2_constellation_intelligence =
        "We have intelligence from Navorum about a constellation of stars, which we believe is important in the search for the alien home world. The ship's computer shows that constellation in its star charts. To see it, switch to the CHART view ...";
    /// <summary>
    /// Opens by referring back to the constellation objective, so it follows the intelligence
    /// report above, and it ends by announcing an explanation that has to come next.
    /// </summary>
    public const string l2_chart_introduction =
        "In addition to the constellation objective, the CHART view shows what we know about the region. Our computer tracks where we have gone and what our scanners have detected.  Here is how it works ...";
    public const string supercommander_present =
        "Navorum reports that the enemy Supercommander is present in this region of the galaxy. Destroying that ship is a high priority.";
    /// <summary>
    /// Gives advice for the start of a mission and covers Commander ships as well, while the text
    /// above only reports the Supercommander and its priority.
    /// </summary>
    public const string supercommander_destroy_early =
        "Reports from Navorum indicate that a Supercommander starship is in this region of the galaxy. I advise destroying it and Commander ships early in this mission.";
}
