/*
 * Turns written lines into speech, each with a speaker and a treatment that places the voice: on
 * the radio, in the room, behind a mask. A row calls the helper for its character, which picks the
 * Speaker, adds the treatment and passes the result to Line. Line alone sets the path and the
 * peak, so all the speech is levelled alike. The text is spoken only when a recipe's lambda runs,
 * not when the list is read. A new kind of voice needs a Speaker, if none here fits, and a helper
 * that ends in Line.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>
/// Everything that is said. To add a line, add a row and run the tool with "sounds/voice/" and the row's name. The
/// words are spelt for the synthesiser, and commas make it pause; the subtitle is a text of its own.
/// </summary>
sealed class SpokenLines : SoundBook
{
    /// <summary>
    /// Sentry and Boss are built on the same voice, "rms", and only Depth and Drawl tell them
    /// apart: 1.04 and 0.82 for the guards, 0.7 and 1.25 for the foreman. Bringing those figures
    /// closer would make the two sound alike. Woman serves both Radio and Ally, so a change to her
    /// is heard in both.
    /// </summary>
    static readonly Speaker Woman = new("slt", Drawl: 1.05), Sentry = new("rms", Depth: 1.04, Drawl: 0.82),
        Announcer = new("awb", Drawl: 1.1), Boss = new("rms", Depth: 0.7, Drawl: 1.25);

    /// <summary>
    /// Story and Barks differ only in how the rows are grouped here; both end up under the same
    /// "voice/" path, so a name must be unique across the two lists.
    /// </summary>
    public override IEnumerable<Recipe> Recipes => [.. Story, .. Barks];

    /// <summary>
    /// Punctuation is part of the performance. "Back, to, work!" has a comma after each of its
    /// first two words to break the order into separate blows, so tidying the text as ordinary
    /// prose would change the delivery.
    /// </summary>
    static IEnumerable<Recipe> Story =>
    [
        Radio("infirmary-wake", "Hello? Is anyone alive in the infirmary? Get up. You can't stay there."),
        Loudspeaker("evacuate", "Attention. The night shift will remain at its posts. There is no cause for alarm."),
        Foreman("foreman-greeting", "Nobody leaves, before the whistle."),
        Foreman("foreman-enraged", "Back, to, work!"),
    ];

    /// <summary>
    /// The name of a row says where it belongs, but the helper decides who speaks and how. Among
    /// the infirmary rows most are Radio, yet "infirmary-crake" is Foreman; the yard rows are Ally,
    /// because she is there in person, while the cistern rows reach the player by Radio. Choose the
    /// helper by where the speaker stands, not by copying the row above. Numbered names such as
    /// "guard-alert-1" to "guard-alert-3" are different sentences, so they are written out by hand
    /// and not made with Several.
    /// </summary>
    static IEnumerable<Recipe> Barks =>
    [
        Guard("guard-alert-1", "There! Open fire!"),
        Guard("guard-alert-2", "Stop right there!"),
        Guard("guard-alert-3", "One of them got out!"),
        Guard("guard-taunt-1", "Nobody leaves the works!"),
        Guard("guard-taunt-2", "You're already dead!"),
        Guard("guard-taunt-3", "Keep him pinned!"),
        Guard("guard-idle-1", "Nothing on this side."),
        Guard("guard-idle-2", "This filter tastes of soot."),
        Guard("guard-idle-3", "They said we'd be out by midnight."),
        Radio("cistern-down", "I heard the ladder go. No way back, then. Eat something. It's a long way under."),
        Radio("cistern-valves",
            "The sluice is at the far end. I can't lift it until you open both valves. West one first."),
        Radio("cistern-gauge", "That's one. Odd. The gauge says something large just came in with the water."),
        Radio("cistern-dive", "It's rising. Sixteen yards, straight on. One good breath, and don't stop for anything."),
        Radio("cistern-breathe", "There you are. I was holding mine too. What did you see? No. Don't tell me."),
        Radio("cistern-crake", "That's the furnace house. Someone is still stoking. It can only be Mr Crake."),
        Radio("alley-out", "You're out. The whole works is alight. Take Tallow Lane, and don't dawdle."),
        Radio("alley-run", "The door's gone. It's the whole shift. Run!"),
        Radio("alley-winch", "That winch is older than I am. Keep them off until it's open."),
        Radio("alley-canal", "Mind the canal. Nobody has ever climbed out of it."),
        Radio("alley-door", "The green light! I'm just beyond it. Don't stop now."),
        Ally("street-here", "Out here, by the lorry. Take what you need from the chemist. He won't mind now."),
        Ally("street-bell",
            "The keeper opens at first light, and not before. They heard that. Get behind the sandbags."),
        Ally("street-first", "That was only the packers. There are bandages on the bench."),
        Ally("street-second", "The sky is turning. One more, and then it's morning."),
        Ally("street-dawn", "Look at them. It goes out of them with the light. It was only ever soot."),
        Ally("street-home", "Come on, stoker. Shift's over."),
        Radio("furnace-up", "You're under the furnace house. While those fires burn, the soot keeps coming."),
        Radio("furnace-torch", "That's for burning out the flues. Oh. Something heard you."),
        Radio("furnace-valves", "Two valves. One on the floor to your left, one up on the gallery."),
        Radio("furnace-shut", "The pressure's dropping. Mister Crake will have felt that. Be ready."),
        Radio("furnace-done", "Thirty years, and he never once went home. The roof's caught. Get out!"),
        Radio("stores-guards", "Those are company guards in there. They're shooting anyone who coughs. Keep low."),
        Radio("stores-fuses", "They pulled the fuses. Try the office upstairs, and the two rooms on the left."),
        Radio("stores-mines", "Stop. Red lights on the floor are mines. Go round, or shoot them from well back."),
        Radio("stores-alarm", "That's their bell. Two more are coming out of the guardroom. Get behind something."),
        Radio("stores-ovens", "The packers hid in the drying ovens. If there's a gun in there, take it first."),
        Radio("stores-power", "That's the door, and the siren with it. Sorry. I'll meet you in the yard."),
        Radio("infirmary-ida",
            "I'm Ida, on the switchboard. The soot has got into the night shift. I know a way to the street."),
        Radio("infirmary-door",
            "Locked? The doctor has the key. He went through the surgery an hour ago, and hasn't answered since."),
        Radio("infirmary-key", "What was that? There's nobody else alive on your floor."),
        Radio("infirmary-breathe", "Breathe. Whatever it was, it's gone."),
        Radio("infirmary-gun", "That's not the porter any more. Don't let him touch you."),
        Radio("infirmary-out", "I'm sorry. You worked with them. The switch for the door is in their room."),
        Foreman("infirmary-crake", "Crake here. Twelve beds, and eleven men back at the fires. You are late, stoker."),
        Ally("yard-here", "Over here, by the gatehouse!"),
        Ally("yard-welded",
            "So that's your face. They've welded the gate. Take the rifle. We'll go under the wall instead."),
        Ally("yard-fight", "They're at each other. Let them. We want the lever on the dock, to the left."),
        Ally("yard-roofs", "On the roof! They can climb!"),
        Ally("yard-hut", "The hut! They're all in a bunch. Throw something!"),
        Ally("yard-lookout", "There's a lookout by the bell. Leave me here, and use the bow."),
        Ally("yard-clear", "He never reached the bell. Where did a stoker learn that?"),
        Ally("yard-stay", "Somebody has to work the sluices. Go on. I'll be on the radio."),
        Ally("ally-follow-1", "Right behind you."),
        Ally("ally-follow-2", "Lead the way."),
        Ally("ally-stay-1", "I'll wait here."),
        Ally("ally-stay-2", "All right. Don't be long."),
        Ally("ally-move-1", "On my way."),
        Ally("ally-move-2", "Over there? Fine."),
        Ally("ally-lead-1", "This way. Keep close."),
        Ally("ally-lead-2", "Come on, follow me."),
        Ally("ally-alert-1", "Look out!"),
        Ally("ally-alert-2", "Here they come!"),
        Ally("ally-taunt-1", "Stay down!"),
        Ally("ally-taunt-2", "Get away from us!"),
        Ally("ally-joke-1", "Poke me once more, and you can find the street yourself."),
        Ally("ally-joke-2", "Eleven years in this place, and you are still the worst part of tonight."),
    ];

    /// <summary>The woman, over the radio.</summary>
    static Recipe Radio(string name, string words) => Line(name, s => Woman.Says(words).OverRadio(s));

    /// <summary>The woman, in person.</summary>
    static Recipe Ally(string name, string words) => Line(name, _ => Woman.Says(words).Plain());

    /// <summary>
    /// The lambda ignores its Synth because the mask treatment takes no argument. Of the helpers
    /// here only Radio passes the Synth on, to OverRadio.
    /// </summary>
    static Recipe Guard(string name, string words) => Line(name, _ => Sentry.Says(words).ThroughMask());

    /// <summary>
    /// Boss is already deep and slow by his Speaker settings; Choked is added on top, so the
    /// character depends on both.
    /// </summary>
    static Recipe Foreman(string name, string words) => Line(name, _ => Boss.Says(words).Choked());

    /// <summary>
    /// Announcer is used only here, so its Speaker can be changed without touching another
    /// character.
    /// </summary>
    static Recipe Loudspeaker(string name, string words) => Line(name, _ => Announcer.Says(words).OverLoudspeaker());

    /// <summary>
    /// The common end of every helper. It adds the "voice/" prefix and the peak of 0.65, so a
    /// change here moves all the speech at once, and a line that must be louder than the rest would
    /// need its own call to Once. The say function is handed on without being called.
    /// </summary>
    static Recipe Line(string name, Func<Synth, Sound> say) => Once($"voice/{name}", 0.65, say);
}
