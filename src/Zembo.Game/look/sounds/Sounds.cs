/*
 * Holds the table of named sounds, written as short scores. Each entry hands one or more
 * Timbre.Play scores to Once or Loop, which mix them into a single clip. Parts of an entry start
 * together unless "at" delays one, and "step" spaces the beats within a part. Because a clip is
 * scaled to its peak after mixing, "gain" only balances a part against the others and doesn't make
 * the whole sound louder.
 */
using static Zembo.Game.Sound;
using static Zembo.Game.Timbre;

namespace Zembo.Game;

/// <summary>The game's sounds. All keep near C major, so that any two can ring together; the frequent ones are the quietest.</summary>
public static class Sounds
{
    /// <summary>
    /// Beats are split at single spaces, so a doubled space yields an empty note that fails when
    /// its pitch is read. A rest still uses up a step: in "Wrong", "- C3" with step 0.17 puts C3 at
    /// 0.17, together with the reed's second note. Changing a step or adding a beat means moving
    /// later parts too: the six beats of 0.12 in "Win" last 0.72, which is where its chord enters.
    /// A loop's beats should fill its length, as 16 beats of 0.25 fill the 4 seconds of
    /// "WaitingForOpponent"; its second pad note runs from 2 to 4.2, so 0.2 seconds sound over the
    /// start.
    /// </summary>
    public static readonly IReadOnlyList<Sound> All =
    [
        // The interface.
        Once("Click", peak: 0.2f, Wood.Play("A5>E5", ring: 0.06f)),
        Once("PopupOpen", peak: 0.24f, Drop.Play("G4>D5 C5>G5", ring: 0.13f, step: 0.07f)),
        Once("Error SFX", peak: 0.22f, Reed.Play("A3 A3", ring: 0.09f, step: 0.12f)),
        Once("Emoji", peak: 0.22f, Drop.Play("C5>C6 A5>E5 E5>E6", ring: 0.08f, step: 0.06f)),

        // Questions.
        Once("NewQuestion", peak: 0.28f, Marimba.Play("G4 D5", ring: 0.3f, step: 0.09f)),
        Once("Correct", peak: 0.42f, Bell.Play("E5 G5 C6+E5", ring: 0.5f, step: 0.075f)),
        Once("Wrong", peak: 0.3f, Reed.Play("Eb4 C4>B3", ring: 0.26f, step: 0.17f), Drop.Play("- C3", ring: 0.3f, step: 0.17f, gain: 0.5f)),
        Once(
            "Combo",
            peak: 0.36f,
            Marimba.Play("G5 A5 C6 D6 E6", ring: 0.22f, step: 0.05f),
            Bell.Play("G6", ring: 0.4f, at: 0.25f, gain: 0.6f)),
        Once(
            "Joker",
            peak: 0.32f,
            Drop.Play("C4>C6", ring: 0.26f),
            Bell.Play("A5 E6 D6 A6", ring: 0.3f, step: 0.055f, at: 0.16f, gain: 0.5f)),
        Loop("TimeTick", peak: 0.26f, seconds: 1, Wood.Play("C6 G5", ring: 0.09f, step: 0.5f)),
        Once("TimeEnd", peak: 0.38f, Bell.Play("G4+Db5 G4+Db5", ring: 0.2f, step: 0.14f), Bell.Play("C4+G4", ring: 0.8f, at: 0.3f)),

        // Results and rewards.
        Once("CollectCoin", peak: 0.26f, Bell.Play("A5 E6 - C6 G6 - E6 A6", ring: 0.2f, step: 0.05f)),
        Once("NewItem", peak: 0.36f, Bell.Play("F5 A5 C6 E6", ring: 0.7f, step: 0.1f), Pad.Play("F4+C5", ring: 1, gain: 0.35f)),
        Once("DailyOpen", peak: 0.3f, Marimba.Play("C4 G4 C5 D5 G5", ring: 0.4f, step: 0.055f)),
        Once(
            "Daily",
            peak: 0.38f,
            Bell.Play("C6 G5 E6 C6 G6 E6+C6", ring: 0.55f, step: 0.09f),
            Pad.Play("C4+G4+E5", ring: 1.1f, gain: 0.3f)),
        Once(
            "Win",
            peak: 0.5f,
            Horn.Play("G4 C5 E5 G5 - E5", ring: 0.15f, step: 0.12f),
            Horn.Play("C4+E4+C5+G5", ring: 0.9f, at: 0.72f, gain: 0.55f),
            Bell.Play("C6 E6 G6", ring: 0.6f, step: 0.08f, at: 0.8f, gain: 0.3f)),
        Once(
            "Lost",
            peak: 0.32f,
            Marimba.Play("E5 D5 C5 A4", ring: 0.55f, step: 0.22f),
            Pad.Play("A3+E4", ring: 0.9f, at: 0.6f, gain: 0.4f)),
        Once(
            "NewLevel",
            peak: 0.48f,
            Marimba.Play("C4 E4 G4 D4 F4 A4 E4 G4 B4", ring: 0.2f, step: 0.07f),
            Horn.Play("C5+E5+G5", ring: 0.8f, at: 0.66f, gain: 0.5f),
            Bell.Play("C6", ring: 0.9f, at: 0.66f, gain: 0.5f)),

        // The search for an opponent.
        Loop(
            "WaitingForOpponent",
            peak: 0.18f,
            seconds: 4,
            Marimba.Play("A4 E5 C5 E5 A4 E5 D5 - G4 D5 B4 D5 G4 D5 E5 -", ring: 0.45f, step: 0.25f),
            Pad.Play("A3 G3", ring: 2.2f, step: 2, gain: 0.4f)),
        Once("OpponentFound", peak: 0.34f, Wood.Play("D5", ring: 0.1f), Bell.Play("D5+A5", ring: 0.45f, at: 0.09f)),
        Once("WaitingEnd", peak: 0.38f, Horn.Play("G4 G4", ring: 0.1f, step: 0.12f), Horn.Play("G4+C5", ring: 0.5f, at: 0.24f, gain: 0.7f)),
    ];
}
