namespace Lampblack.Game.Scripting;

/// <summary>Makes one virtual camera the live one, by lowering the priority of those in its list.</summary>
public sealed class CameraManager : Component
{
    public List<VirtualCamera?> cameras = [];

    public int activePriority = 1, inactivePriority;

    /// <summary>The camera need not be in the list.</summary>
    public void ActivateCamera(VirtualCamera? cam)
    {
        foreach (var listed in cameras) listed.IfExists()?.Priority = inactivePriority;
        cam.IfExists()?.Priority = activePriority;
    }

    public void ActivateCameraByIndex(int index)
    {
        if (index >= 0 && index < cameras.Count) ActivateCamera(cameras[index]);
        else Log.Warning("Índice de câmera inválido!");
    }

    public void ActivateCameraByName(string name)
    {
        if (cameras.Find(listed => listed.IfExists()?.Owner.Name == name) is { } found) ActivateCamera(found);
        else Log.Warning("Câmera não encontrada: " + name);
    }
}
