namespace Lampblack.Game.Scripting;

/// <summary>Hides each child of its object at the start.</summary>
public sealed class DisableAllChild : Component
{
    protected override void OnStart()
    {
        foreach (var child in Owner.Children.ToArray()) child.SetActive(false);
    }
}
