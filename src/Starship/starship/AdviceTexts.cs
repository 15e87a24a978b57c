/*
 * Supplies the fixed wording for advice on mission briefings, damage, energy, training, the
 * Deathray and crystals. Nothing here picks a text or names its speaker: each entry is a bare
 * string, and the officer travels beside it, as in GameDisplayAction.ForMessage, which takes both.
 * Where a situation has variants there is one constant per case, so the condition must be tested
 * before a constant is chosen. The strings have no placeholders; mission numbers, button symbols
 * and view names are written into the sentences and have to be kept in step with the game by hand.
 */
namespace starship;

/// <summary>The officers' advice texts other than the story texts.</summary>
internal static class AdviceTexts
{
    public const string AdmiralMission =
        "I have an important mission for you, Captain. The alien forces are threatening our world. Your first mission: find the enemy fleet and destroy them. Good luck.";
    /// <summary>
    /// Names the || control at the top right of the screen, as HelpAdviceTrainer does; if that
    /// control moves or changes its symbol, both texts must change.
    /// </summary>
    public const string WelcomeAboard =
        "Welcome aboard, Captain. I am your First Officer. The crew and I will help you stop the invasion. For more information, touch || at the top right of the screen.";
    /// <summary>
    /// Gives the same first mission as AdmiralMission in slightly different words, so a change to
    /// the objective has to be made in both.
    /// </summary>
    public const string AdmiralMissionShortTraining =
        "I have an important mission for you, Captain. The alien forces are threatening to destroy our world. Your first mission: find the enemy fleet and destroy them. ... Good luck.";
    /// <summary>
    /// Points to the ? control for more lessons, whereas WelcomeAboard points to ||. It speaks of
    /// training done quickly, so it suits only a player who took the short course.
    /// </summary>
    public const string FirstOfficerShortTraining =
        "I am your First Officer, Captain. All of us in the crew are here to help you stop the invasion. ... Your training was done quickly so you might have questions about your starship. If you do, touch ? at the top of the screen to access additional training lessons.";
    public const string EncryptedNavorumMessage =
        "We have an encrypted message from Navorum about the alien home world. We should have the message decrypted soon ... by the end of this mission.";
    /// <summary>
    /// Title and body are separate strings, the shape GameDisplayAction.ConstellationInfo takes.
    /// </summary>
    public const string NavorumMessageTitle = "NAVORUM MESSAGE --- TOP SECRET";
    /// <summary>
    /// Groups of eight binary digits parted by single spaces. The digits are the message itself, so
    /// regrouping or editing them changes its content.
    /// </summary>
    public const string NavorumMessageText =
        "01000110 01101001 01101110 01100100 00100000 01110100 01101000 01101001 01110011 00100000 01100011 01101111 01101110 01110011 01110100 01100101 01101100 01101100 01100001 01110100 01101001 01101111 01101110";
    /// <summary>
    /// Holds when the constellation was found and the planet's message read, with enemy ships still
    /// left; Level2ObjectiveOneDone covers the earlier state, where the constellation was found but
    /// more remains to be investigated there.
    /// </summary>
    public const string Level2ObjectiveTwoDone =
        "Good work so far. You found the constellation on the CHART view. You read the message from a planet there. All that is left, before we move on, is to destroy the alien ships here.";
    public const string Level2ObjectiveOneDone =
        "Continue on with your mission. You found the constellation on the CHART view. Return there to investigate more.";
    public const string Level2Congratulations =
        "Congratulations. You destroyed the enemy fleet. We appear to be safe ... for now. However, the threat for another invasion is still there. We must find the enemy home world and destroy it. ... That is your new mission.";
    /// <summary>
    /// Sends the player to the CHART view and should come before Level2ChartIntroduction, whose
    /// opening words "In addition to the constellation objective" assume that this goal is already
    /// known.
    /// </summary>
    public const string Level2ConstellationIntelligence =
        "We have intelligence from Navorum about a constellation of stars, which we believe is important in the search for the alien home world. The ship's computer shows that constellation in its star charts. To see it, switch to the CHART view ...";
    public const string Level2ChartIntroduction =
        "In addition to the constellation objective, the CHART view shows what we know about the region. Our computer tracks where we have gone and what our scanners have detected.  Here is how it works ...";
    /// <summary>
    /// Suggests a review of the ship without saying where to find it; HelpAdviceTrainer supplies
    /// the steps, so the two complete each other.
    /// </summary>
    public const string HelpAdviceAdmiral =
        "Defeating the enemy is no easy task, Captain. If I may, I would suggest a brief review of the capabilities of your starship. You must find a way to destroy them.";
    public const string HelpAdviceTrainer =
        "To review ship capabilities, access the Help screen. Touch the screen until you see the pause button (||) on the top right of the screen. Touch || and then touch HELP.";
    public const string DeathrayStillNeedsComponents =
        "We are still in need of enhanced components for the Deathray. We cannot destroy the alien home world without them.";
    /// <summary>
    /// Missions 12 and 15 are spelled out here and again in NavorumDeathrayOrders. If the beacon
    /// planets with components move to other missions, both strings must follow.
    /// </summary>
    public const string DeathrayComponentsMissions =
        "Navorum advises that we return to the Mission 12 or Mission 15 region and beam up components from the beacon planets there.";
    /// <summary>
    /// Opens with "But wait", so it makes sense only straight after another message, and "a planet
    /// like this" needs such a planet at hand.
    /// </summary>
    public const string DeathrayNeedsComponents =
        "But wait, Captain, I just checked the Deathray. It requires enhanced components before it can be used for a planet like this.";
    /// <summary>
    /// Announces a message and ends open; NavorumDeathrayOrders reads as that message, with Navorum
    /// rather than the crew speaking.
    /// </summary>
    public const string UrgentNavorumMessage =
        "Captain, sorry to interrupt, but we have an urgent message from Navorum coming in ...";
    public const string NavorumDeathrayOrders =
        "We know about your Deathray problem. You failed to pick up components on Missions 12 and 15. Go back to those regions and visit the beacon planets again. Hurry!";
    /// <summary>
    /// The four damage texts cross two conditions, heavy or lesser damage and base present or
    /// absent. Heavy damage with no base gives HeavyDamageNoBase, which sends the player to the
    /// long range scan, while DamageNoBase just advises the closest starbase.
    /// </summary>
    public const string HeavyDamageBaseHere =
        "Given the extent of our damage, it is advisable to head to the base and dock for repairs.";
    public const string HeavyDamageNoBase = "Given the extent of our damage, use the long range scan to locate a base.";
    public const string DamageBaseHere =
        "We have damages to repair. Consider moving to the base and docking for repairs.";
    public const string DamageNoBase =
        "We need repairs, but there is no starbase in the current quadrant. Consider moving to the closest starbase.";
    /// <summary>
    /// The low-energy texts cross base present or absent with shields up or not. With no base here
    /// and shields up, LowEnergyNoBaseShieldsUp applies; advice to lower shields belongs just to
    /// the two ShieldsUp variants, since it would be wrong with shields already down.
    /// </summary>
    public const string LowEnergyBaseHereShieldsUp =
        "Low on energy. Consider moving to a base and docking. Lower shields before moving to use less energy.";
    public const string LowEnergyBaseHere = "We are getting low on energy. Consider moving to a base and docking.";
    public const string LowEnergyNoBaseShieldsUp =
        "We are low on energy but there is no starbase in the current quadrant. Consider moving to the closest starbase. Lower shields to save energy.";
    public const string LowEnergyNoBase =
        "We are getting low on energy but there is no starbase in the current quadrant. Consider moving to the closest starbase.";
    /// <summary>
    /// Promises that instructions follow, so it needs the CHART lesson right behind it.
    /// </summary>
    public const string ChartTraining =
        "Now is a good time to be sure you know about the CHART view. It helps you in your search for the enemy ships. Instructions for the CHART view follow ...";
    public const string LrmTraining =
        "I have information about moving across the galaxy, Captain. With conventional warp drive, moving to a distant quadrant is slow. If we obtain and install a long-range move (LRM) device, we will be able to jump from one quadrant to another. Here is it how it works ...";
    /// <summary>
    /// Reads as the sequel to LrmTraining: it repeats what the device does, then adds that it must
    /// be bought with gold. Both assume a ship that does not have it yet.
    /// </summary>
    public const string LrmTrainingPurchase =
        "With long range move (LRM), you can jump to a distant quadrant. ... Remember, though, we have to purchase the long-range move (LRM) device first. For that, we need gold coins, which we receive for successful missions and for destroying enemy ships.";
    public const string SupercommanderReport =
        "Navorum reports that the enemy Supercommander is present in this region of the galaxy. Destroying that ship is a high priority.";
    /// <summary>
    /// Goes further than SupercommanderReport by advising an early attack, and on Commander ships
    /// too, so it fits the start of a mission.
    /// </summary>
    public const string SupercommanderIntelligence =
        "Reports from Navorum indicate that a Supercommander starship is in this region of the galaxy. I advise destroying it and Commander ships early in this mission.";
    /// <summary>
    /// The four crystal texts follow the ship's equipment, LRM device and mining gear each present
    /// or absent. For example, LRM without mining gives CrystalsWithLrm, which says mining
    /// equipment is still needed; using the wrong one would tell the player they own gear they
    /// lack.
    /// </summary>
    public const string CrystalsWithLrmAndMining =
        "Some planets have valuable crystals. Since we have long range move (LRM) equipment, we will need those crystals to power it. Whenever you can, we should orbit planets and use the mining equipment to get them.";
    public const string CrystalsWithLrm =
        "Some planets have valuable crystals. Since we have long range move (LRM) equipment, we will need those crystals to power it. To get crystals from a planet, we need to install mining equipment on our ship. ...";
    public const string CrystalsWithMining =
        "Some planets have valuable crystals. Since we have mining equipment, we should mine any planets we encounter. It will be good to have a reserve supply of crystals for when we install long range move (LRM) equipment.";
    public const string CrystalsWithNeither =
        "Some planets have valuable crystals. Crystals power the long range move (LRM) device. To get them, we must install mining equipment on our ship. Unfortunately, that takes gold. We earn gold coins for destroying enemy ships and by defeating the aliens. ...";
}
