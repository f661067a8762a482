namespace Lampblack.Engine.Animation;

/// <summary>In the order of <see cref="ControllerBuilder.Operators"/>.</summary>
enum Comparison
{
    Equal,
    NotEqual,
    Less,
    AtMost,
    Greater,
    AtLeast,
}

/// <summary>A test of one parameter. All are held as numbers: a bool or a trigger is 0 or 1.</summary>
readonly record struct Condition(int Parameter, Comparison Comparison, float Value, bool IsTrigger)
{
    public bool Holds(float[] parameters) => Comparison switch
    {
        Comparison.Equal => parameters[Parameter] == Value,
        Comparison.NotEqual => parameters[Parameter] != Value,
        Comparison.Less => parameters[Parameter] < Value,
        Comparison.AtMost => parameters[Parameter] <= Value,
        Comparison.Greater => parameters[Parameter] > Value,
        _ => parameters[Parameter] >= Value,
    };
}
