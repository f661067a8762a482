namespace Lampblack.Game.Scripting;

/// <summary>Sets how far a speaker's jaw opens, from an object other than the speaker's.</summary>
public sealed class ControlJawLipvane : Component
{
    [Required] public LipSync LipvaneComponent = null!;

    public void NewJaw(float NewJawMovment) => LipvaneComponent.IfExists()?.NewJaw(NewJawMovment);
}
