namespace Deepbite.Engine;

public sealed partial class Animator
{
    /// <summary>Sets a float parameter; an unknown or non-float name warns once and does nothing.</summary>
    public void SetFloat(string name, float value)
    {
        int i = Param(name, AnimatorControllerParameterType.Float);
        if (i >= 0) _params[i].F = value;
    }

    /// <summary>Sets a float parameter by name hash.</summary>
    public void SetFloat(int id, float value)
    {
        int i = Param(id, AnimatorControllerParameterType.Float);
        if (i >= 0) _params[i].F = value;
    }

    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _params[i].F : 0f;
    }

    /// <summary>A float parameter by name hash.</summary>
    public float GetFloat(int id)
    {
        int i = Param(id, AnimatorControllerParameterType.Float);
        return i >= 0 ? _params[i].F : 0f;
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value)
    {
        int i = Param(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _params[i].I = value;
    }

    /// <summary>Sets an int parameter by name hash.</summary>
    public void SetInteger(int id, int value)
    {
        int i = Param(id, AnimatorControllerParameterType.Int);
        if (i >= 0) _params[i].I = value;
    }

    /// <summary>An int parameter (0 when unknown).</summary>
    public int GetInteger(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _params[i].I : 0;
    }

    /// <summary>An int parameter by name hash.</summary>
    public int GetInteger(int id)
    {
        int i = Param(id, AnimatorControllerParameterType.Int);
        return i >= 0 ? _params[i].I : 0;
    }

    /// <summary>Sets a bool parameter (a trigger is set or reset).</summary>
    public void SetBool(string name, bool value)
    {
        int i = Param(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) _params[i].B = value;
    }

    /// <summary>Sets a bool parameter by name hash.</summary>
    public void SetBool(int id, bool value)
    {
        int i = Param(id, AnimatorControllerParameterType.Bool);
        if (i >= 0) _params[i].B = value;
    }

    /// <summary>A bool parameter, or whether a trigger is set (false when unknown).</summary>
    public bool GetBool(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && _params[i].B;
    }

    /// <summary>A bool parameter by name hash.</summary>
    public bool GetBool(int id)
    {
        int i = Param(id, AnimatorControllerParameterType.Bool);
        return i >= 0 && _params[i].B;
    }

    /// <summary>Sets a trigger; it stays set until a transition using it fires or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _params[i].B = true;
    }

    /// <summary>Sets a trigger by name hash.</summary>
    public void SetTrigger(int id)
    {
        int i = Param(id, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _params[i].B = true;
    }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _params[i].B = false;
    }

    /// <summary>Clears a trigger by name hash.</summary>
    public void ResetTrigger(int id)
    {
        int i = Param(id, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _params[i].B = false;
    }

    /// <summary>True when the controller has a parameter with this name hash (no warning).</summary>
    public bool HasParameter(int id)
    {
        EnsureBound();
        return _graph is not null && _graph.ParamIndex(id) >= 0;
    }

    int Param(string name, AnimatorControllerParameterType want)
    {
        EnsureBound();
        int i = _graph?.ParamIndex(name ?? "") ?? -1;
        if (i >= 0 && Accepts(_graph!.Params[i].Type, want)) return i;
        (_system ?? Runtime.CurrentOrNull?.Animation)?.WarnParameter(this, _controller, name ?? "", i >= 0 ? _graph!.Params[i].Type : null, want);
        return -1;
    }

    int Param(int id, AnimatorControllerParameterType want)
    {
        EnsureBound();
        int i = _graph?.ParamIndex(id) ?? -1;
        if (i >= 0 && Accepts(_graph!.Params[i].Type, want)) return i;
        (_system ?? Runtime.CurrentOrNull?.Animation)?.WarnParameter(this, _controller, id, i >= 0 ? _graph!.Params[i].Type : null, want);
        return -1;
    }

    // Bools and triggers are both flags: SetBool/GetBool reach triggers too.
    static bool Accepts(AnimatorControllerParameterType have, AnimatorControllerParameterType want) =>
        have == want || (want == AnimatorControllerParameterType.Bool && have == AnimatorControllerParameterType.Trigger);
}
