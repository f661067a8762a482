/*
 * Fills the Transitions list of each state once all states and parameters exist. Three sources
 * follow one another, and their order is their priority: transitions written out in the files,
 * then each state's own 'when', then its 'then'. Names that cannot be resolved are reported
 * through Refuse and skipped, so that one pass finds as many faults as it can.
 */
namespace Lampblack.Engine.Animation;

// Gives each state its ways out, in the order in which they are tried.
sealed partial class ControllerBuilder
{
    static readonly string[] Operators = ["==", "!=", "<", "<=", ">", ">="];

    void AddTransitions()
    {
        // The controller's own file goes first, so its transitions are tried before those of its
        // bases.
        foreach (var file in Enumerable.Reverse(files))
            foreach (var transition in file.Transitions) AddWritten(file, transition);

        // Runs backwards, so the 'when' of a state further down is tried before that of one
        // further up.
        for (var i = states.Count - 1; i >= 0; i--) AddWhen(i);

        foreach (var (file, name, entry) in entries.Values)
        {
            if (entry.Then is { } next && FindState(file, next) is { } to)
                states[name.Text].Transitions.Add(new(to, [], After: 1, FadeInto(to)));
        }
    }

    void AddWritten(ControllerFile file, TransitionEntry entry)
    {
        var conditions = entry.When is { } when ? ReadConditions(file, when) : [];
        var sources = entry.From.Select(name => FindState(file, name)).OfType<State>().ToList();
        if (FindState(file, entry.To) is not { } to) return;

        // From any state, only a trigger leads back into the same one: anything else would restart it every frame.
        if (entry.From is []) sources.AddRange(states.Values.Where(state => state != to || HasTrigger(conditions)));

        // Without a condition the transition waits for the clip's end; with one it may happen at
        // once.
        var after = entry.After ?? (entry.When is null ? 1 : 0);
        foreach (var source in sources) source.Transitions.Add(new(to, conditions, after, entry.Fade ?? FadeInto(to)));
    }

    void AddWhen(int index)
    {
        var (file, name, entry) = entries.GetAt(index).Value;
        if (entry.When is not { } when) return;

        var conditions = ReadConditions(file, when);
        var to = states[name.Text];
        var enter = new Transition(to, conditions, After: 0, FadeInto(to));
        // Places match between entries and states, as states are made in the order of entries.
        // Take Idle, Walk with 'Pace > 0', and Hit with 'then: Idle'. For Walk's condition, Idle
        // gets a plain entry, Walk itself one without a target, and Hit one with After 1, so that
        // walking does not cut the hit short. A trigger skips these distinctions and enters from
        // any state, its own included.
        foreach (var (place, source) in states.Values.Index())
        {
            var playsToItsEnd = entries[source.Name].Entry.Then is not null;
            if (HasTrigger(conditions)) source.Transitions.Add(enter);
            else if (place == index) source.Transitions.Add(enter with { To = null });
            else if (place > index && playsToItsEnd) source.Transitions.Add(enter with { After = 1 });
            else source.Transitions.Add(enter);
        }
    }

    Condition[] ReadConditions(ControllerFile file, PlacedName text)
    {
        List<Condition> conditions = [];
        foreach (var clause in text.Text.Split(" and "))
        {
            // 'Hit' becomes Hit != 0, 'not Hit' becomes Hit == 0, and 'Pace > 2' finds its sign at
            // index 4, which is Comparison.Greater. Other forms, and a right side that is no
            // finite number, leave the value null and are refused.
            var (name, comparison, value) = clause.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
            {
                [var flag] => (flag, Comparison.NotEqual, 0),
                ["not", var flag] => (flag, Comparison.Equal, 0),
                [var left, var sign, var right] when Array.IndexOf(Operators, sign) is >= 0 and var found =>
                    (left, (Comparison)found, NumberIn(right)),
                _ => ("", default, null),
            };

            if (value is null)
                Refuse(file, text, $"expected a condition like 'Hit', 'not Hit' or 'Pace > 2', found '{clause}'");
            else if (FindParameter(file, text with { Text = name }) is { } parameter)
                conditions.Add(new(parameter, comparison, value.Value, parameters[name].IsTrigger));
        }

        return [.. conditions];
    }

    State? FindState(ControllerFile file, PlacedName name)
    {
        if (states.TryGetValue(name.Text, out var state)) return state;

        Refuse(file, name, $"there is no state '{name}'.{Names.Suggest(name.Text, states.Keys)}");
        return null;
    }

    float FadeInto(State state) => entries[state.Name].Entry.Fade ?? Fade;

    static bool HasTrigger(Condition[] conditions) => Array.Exists(conditions, condition => condition.IsTrigger);
}
