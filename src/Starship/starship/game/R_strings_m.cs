namespace starship.game;

/// <summary>The story and mission texts: the level 1 and level 2 openings and Navorum's word on the super-commander.</summary>
public static class R_strings_m
{
    public const string l1_admiral_mission =
        "I have an important mission for you, Captain. The alien forces are threatening our world. Your first mission: find the enemy fleet and destroy them. Good luck.";
    public const string l1_admiral_mission_short_training =
        "I have an important mission for you, Captain. The alien forces are threatening to destroy our world. Your first mission: find the enemy fleet and destroy them. ... Good luck.";
    public const string l1_first_officer_short_training =
        "I am your First Officer, Captain. All of us in the crew are here to help you stop the invasion. ... Your training was done quickly so you might have questions about your starship. If you do, touch ? at the top of the screen to access additional training lessons.";
    public const string l1_encrypted_navorum_message =
        "We have an encrypted message from Navorum about the alien home world. We should have the message decrypted soon ... by the end of this mission.";
    public const string l1_navorum_message_title = "NAVORUM MESSAGE --- TOP SECRET";
    public const string l1_navorum_message_text =
        "01000110 01101001 01101110 01100100 00100000 01110100 01101000 01101001 01110011 00100000 01100011 01101111 01101110 01110011 01110100 01100101 01101100 01101100 01100001 01110100 01101001 01101111 01101110";
    public const string l2_objective2_done =
        "Good work so far. You found the constellation on the CHART view. You read the message from a planet there. All that is left, before we move on, is to destroy the alien ships here.";
    public const string l2_objective1_done =
        "Continue on with your mission. You found the constellation on the CHART view. Return there to investigate more.";
    public const string l2_congratulations =
        "Congratulations. You destroyed the enemy fleet. We appear to be safe ... for now. However, the threat for another invasion is still there. We must find the enemy home world and destroy it. ... That is your new mission.";
    public const string l2_constellation_intelligence =
        "We have intelligence from Navorum about a constellation of stars, which we believe is important in the search for the alien home world. The ship's computer shows that constellation in its star charts. To see it, switch to the CHART view ...";
    public const string l2_chart_introduction =
        "In addition to the constellation objective, the CHART view shows what we know about the region. Our computer tracks where we have gone and what our scanners have detected.  Here is how it works ...";
    public const string supercommander_present =
        "Navorum reports that the enemy Supercommander is present in this region of the galaxy. Destroying that ship is a high priority.";
    public const string supercommander_destroy_early =
        "Reports from Navorum indicate that a Supercommander starship is in this region of the galaxy. I advise destroying it and Commander ships early in this mission.";
}
