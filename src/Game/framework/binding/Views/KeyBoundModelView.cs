namespace Brask.Lattice.Weave;

/// <summary>
/// A model view whose binders take a key: the key constants of their bound members are replaced by
/// the view's key, so one template shows a different list entry in each copy.
/// </summary>
public class KeyBoundModelView : BaseModelView
{
    /// <summary>The message when no binder of the view takes a key.</summary>
    public const string NoKeyBindersMessage = "BaseModelView: SetKey() failed to find any key binders";

    /// <summary>Editor data: whether the key is an int.</summary>
    public bool isIntKey;

    /// <summary>Editor data: the default text key.</summary>
    public string defaultKeyString = "";

    /// <summary>Editor data: the default int key.</summary>
    public int defaultKeyInt = -1;

    /// <summary>Gives every binder the int key and reconfigures them all; reports when none took it.</summary>
    public void SetKey(int key)
    {
        bool taken = false;
        for (int i = 0; i < m_binders.Count; i++)
        {
            var binder = m_binders[i];
            if (EngineObject.Exists(binder) && binder!.SetKey(key)) taken = true;
        }
        Finish(taken);
    }

    /// <summary>Gives every binder the text key and reconfigures them all; reports when none took it.</summary>
    public void SetKey(string key)
    {
        bool taken = false;
        for (int i = 0; i < m_binders.Count; i++)
        {
            var binder = m_binders[i];
            if (EngineObject.Exists(binder) && binder!.SetKey(key)) taken = true;
        }
        Finish(taken);
    }

    void Finish(bool taken)
    {
        if (!taken) Debug.LogError(NoKeyBindersMessage);
        ConfigureBinders();
    }
}
