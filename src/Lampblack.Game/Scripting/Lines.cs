namespace Lampblack.Game.Scripting;

/// <summary>Texts and voices are grouped under one object, and one of a group shows or sounds at a time.</summary>
static class Lines
{
    /// <summary>Shows a line and hides the others of its group. One with no group is left as it is.</summary>
    /// <returns>Whether it was shown.</returns>
    public static bool ShowAlone(this SceneObject? line)
    {
        if (line.IfExists()?.Parent is not { } group) return false;

        line!.SetActive(true);
        for (var i = 0; i < group.Children.Count; i++) group.Children[i].SetActive(group.Children[i] == line);
        return true;
    }

    /// <summary>Plays a source and stops those on the other children of its object's parent.</summary>
    public static void PlayAlone(this AudioSource? voice)
    {
        if (!voice.Exists()) return;

        voice.Play();
        foreach (var sibling in voice.Owner.Parent?.Children ?? [])
            if (sibling.Get<AudioSource>() is { } other && other != voice) other.Stop();
    }

    /// <summary>Hides a text and its image later, unless the timer's own object is hidden first.</summary>
    public static Routine HideAfter(this Component timer, float seconds, SceneObject? text, SceneObject? image = null)
    {
        return timer.StartRoutine(WaitAndHide());

        IEnumerator<Wait> WaitAndHide()
        {
            yield return Wait.Seconds(seconds);
            text.IfExists()?.SetActive(false);
            image.IfExists()?.SetActive(false);
        }
    }
}
