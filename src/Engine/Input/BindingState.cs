namespace Deepbite.Engine.InputSystem;

/// <summary>
/// A binding of an enabled action resolved against the devices: one control, or a composite's part
/// controls; its processors, interaction slots and the value seen at the last evaluation.
/// </summary>
internal sealed class BindingState
{
    internal enum CompositeKind : byte { None, Vector2D, Axis1D }
    internal enum VectorMode : byte { DigitalNormalized, Digital, Analog }

    public int BindingIndex;
    public InputControl? Control;
    public CompositeKind Composite;
    public VectorMode Mode;
    /// <summary>Part controls: 2D vector up, down, left, right; 1D axis negative, positive.</summary>
    public InputControl[][] Parts = Array.Empty<InputControl[]>();
    public InputProcessor[] Processors = Array.Empty<InputProcessor>();
    public InteractionSlot[] Slots = Array.Empty<InteractionSlot>();
    public float PressPoint = InputDefaults.ButtonPressPoint;

    public InputValue Value;
    public float Magnitude;
    public InputControl? ActiveControl;

    public bool HasInteractions => Slots.Length > 0;

    /// <summary>The binding's current value after processors, and the control that gives it.</summary>
    public InputValue Compute(out InputControl? control)
    {
        InputValue v;
        control = Control;
        switch (Composite)
        {
            case CompositeKind.Vector2D:
            {
                float best = 0f;
                float up = Part(0, ref control, ref best), down = Part(1, ref control, ref best),
                      left = Part(2, ref control, ref best), right = Part(3, ref control, ref best);
                if (Mode != VectorMode.Analog)
                {
                    up = up >= PressPoint ? 1f : 0f;
                    down = down >= PressPoint ? 1f : 0f;
                    left = left >= PressPoint ? 1f : 0f;
                    right = right >= PressPoint ? 1f : 0f;
                }
                var vec = new Vector2(right - left, up - down);
                if (Mode == VectorMode.DigitalNormalized)
                {
                    float len = vec.Length();
                    if (len > 1e-6f) vec /= len;
                }
                v = InputValue.Vector(vec);
                break;
            }
            case CompositeKind.Axis1D:
            {
                float best = 0f;
                float neg = Part(0, ref control, ref best), pos = Part(1, ref control, ref best);
                v = InputValue.Float(pos - neg);
                break;
            }
            default:
                v = Control is null ? default : Control.Read();
                break;
        }
        for (int i = 0; i < Processors.Length; i++) v = Processors[i].Process(v);
        return v;
    }

    // Largest actuation among the part's controls; the overall most actuated one becomes the active control.
    float Part(int index, ref InputControl? control, ref float best)
    {
        if (index >= Parts.Length) return 0f;
        var list = Parts[index];
        float max = 0f;
        for (int i = 0; i < list.Length; i++)
        {
            float m = list[i].Read().Magnitude;
            if (m > max) max = m;
            if (m > best || control is null) { if (m > best) best = m; control = list[i]; }
        }
        return max;
    }
}
