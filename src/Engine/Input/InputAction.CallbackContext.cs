namespace Deepbite.Engine.InputSystem;

public sealed partial class InputAction
{
    /// <summary>What a started/performed/canceled handler receives.</summary>
    public readonly struct CallbackContext
    {
        readonly InputAction? _action;
        readonly InputValue _value;

        internal CallbackContext(InputAction action, InputActionPhase phase, InputValue value, InputControl? control,
            IInputInteraction? interaction, double time, double startTime)
        {
            _action = action;
            _value = value;
            this.phase = phase;
            this.control = control;
            this.interaction = interaction;
            this.time = time;
            this.startTime = startTime;
        }

        /// <summary>The action.</summary>
        public InputAction action => _action ?? throw new InvalidOperationException("Empty callback context.");

        /// <summary>Phase being reported.</summary>
        public InputActionPhase phase { get; }

        /// <summary>The control that caused it (null when the action was disabled with no control).</summary>
        public InputControl? control { get; }

        /// <summary>The interaction that caused it, or null for the action's default behaviour.</summary>
        public IInputInteraction? interaction { get; }

        /// <summary>Real time of the event in seconds.</summary>
        public double time { get; }

        /// <summary>When the action started, in seconds.</summary>
        public double startTime { get; }

        /// <summary><see cref="time"/> − <see cref="startTime"/>.</summary>
        public double duration => time - startTime;

        /// <summary>True for a started notification.</summary>
        public bool started => phase == InputActionPhase.Started;

        /// <summary>True for a performed notification.</summary>
        public bool performed => phase == InputActionPhase.Performed;

        /// <summary>True for a canceled notification.</summary>
        public bool canceled => phase == InputActionPhase.Canceled;

        /// <summary>The value at the event (default when the action was canceled by disabling).</summary>
        public T ReadValue<T>() where T : struct => _value.As<T>((object?)_action ?? "an empty context");

        /// <summary>Whether the value is actuated at least to the default press point.</summary>
        public bool ReadValueAsButton() => _value.Magnitude >= InputDefaults.ButtonPressPoint;

        /// <summary>The value boxed (float, Vector2 or null).</summary>
        public object? ReadValueAsObject() => _value.Boxed;

        public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_action}: {phase} {_value} at {time:0.###}");
    }
}
