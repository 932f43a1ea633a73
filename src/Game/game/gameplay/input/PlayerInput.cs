using System.Collections;
using Deepbite.Engine.InputSystem;

namespace BRASK.Input
{
    /// <summary>
    /// One independent copy of the player's action map "Shark" ("Move", "AccelerometerMove", "Boost",
    /// "BoostChargeTap"), read from the content file <see cref="ContentPath"/>. Each driver makes its own and
    /// disposes of it when it loses control.
    /// </summary>
    public sealed class PlayerInput : IEnumerable<InputAction>, IDisposable
    {
        /// <summary>The content path of the action map's text.</summary>
        public const string ContentPath = "Input/Shark.inputactions";

        readonly InputActionMap m_Shark;
        readonly InputAction m_Shark_Move;
        readonly InputAction m_Shark_AccelerometerMove;
        readonly InputAction m_Shark_Boost;
        readonly InputAction m_Shark_BoostChargeTap;
        readonly List<ISharkActions> m_SharkActionsCallbackInterfaces = new();

        int m_KeyboardSchemeIndex = -1;
        int m_TouchSchemeIndex = -1;
        int m_AccelerometerSchemeIndex = -1;

        static PlayerInput()
        {
            // Must be known before any map that names it is enabled.
            InputInteractions.Register<TapAndHoldInteraction>(TapAndHoldInteraction.Name);
        }

        /// <summary>A copy of the map read from the content text; throws <see cref="InvalidOperationException"/> when it is missing or wrong.</summary>
        public PlayerInput() : this(LoadText())
        {
        }

        /// <summary>A copy of the map read from <paramref name="json"/>; a missing map or action throws.</summary>
        public PlayerInput(string json)
        {
            try
            {
                asset = InputActionAsset.FromJson(json);
            }
            catch (FormatException e)
            {
                throw new InvalidOperationException($"the action map text '{ContentPath}' can't be read: {e.Message}", e);
            }
            try
            {
                m_Shark = asset.FindActionMap("Shark", throwIfNotFound: true)!;
                m_Shark_Move = m_Shark.FindAction("Move", throwIfNotFound: true)!;
                m_Shark_AccelerometerMove = m_Shark.FindAction("AccelerometerMove", throwIfNotFound: true)!;
                m_Shark_Boost = m_Shark.FindAction("Boost", throwIfNotFound: true)!;
                m_Shark_BoostChargeTap = m_Shark.FindAction("BoostChargeTap", throwIfNotFound: true)!;
            }
            catch (KeyNotFoundException e)
            {
                asset.Dispose();
                throw new InvalidOperationException(e.Message, e);
            }
        }

        /// <summary>The action asset (named "PlayerInput").</summary>
        public InputActionAsset asset { get; }

        /// <summary>The map "Shark".</summary>
        public SharkActions Shark => new(this);

        /// <summary>Restricts the bindings to a group (see <see cref="InputActionAsset.bindingMask"/>).</summary>
        public InputBinding? bindingMask
        {
            get => asset.bindingMask;
            set => asset.bindingMask = value;
        }

        /// <summary>Restricts the bindings to these devices (see <see cref="InputActionAsset.devices"/>).</summary>
        public IReadOnlyList<string>? devices
        {
            get => asset.devices;
            set => asset.devices = value;
        }

        /// <summary>The control schemes.</summary>
        public IReadOnlyList<InputControlScheme> controlSchemes => asset.controlSchemes;

        /// <summary>Every binding.</summary>
        public IEnumerable<InputBinding> bindings => asset.bindings;

        /// <summary>The scheme "Keyboard".</summary>
        public InputControlScheme KeyboardScheme => Scheme(ref m_KeyboardSchemeIndex, "Keyboard");

        /// <summary>The scheme "Touch".</summary>
        public InputControlScheme TouchScheme => Scheme(ref m_TouchSchemeIndex, "Touch");

        /// <summary>The scheme "Accelerometer".</summary>
        public InputControlScheme AccelerometerScheme => Scheme(ref m_AccelerometerSchemeIndex, "Accelerometer");

        /// <summary>An action by name or "map/action".</summary>
        public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

        /// <summary>The first binding matching <paramref name="bindingMask"/>.</summary>
        public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

        /// <summary>Enables every action.</summary>
        public void Enable() => asset.Enable();

        /// <summary>Disables every action (actions in progress are canceled).</summary>
        public void Disable() => asset.Disable();

        /// <summary>Destroys the asset.</summary>
        public void Dispose() => asset.Dispose();

        /// <inheritdoc/>
        public IEnumerator<InputAction> GetEnumerator() => ((IEnumerable<InputAction>)asset).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        InputControlScheme Scheme(ref int index, string name)
        {
            if (index == -1) index = asset.FindControlSchemeIndex(name);
            if (index < 0) throw new KeyNotFoundException($"The action map has no control scheme '{name}'.");
            return asset.controlSchemes[index];
        }

        static string LoadText()
        {
            var text = Resources.Load<TextAsset>(ContentPath)
                ?? throw new InvalidOperationException($"the content has no action map text '{ContentPath}'");
            return text.text;
        }

        /// <summary>The actions of the map "Shark".</summary>
        public readonly struct SharkActions
        {
            readonly PlayerInput m_Wrapper;

            /// <summary>The map of <paramref name="wrapper"/>.</summary>
            public SharkActions(PlayerInput wrapper) => m_Wrapper = wrapper;

            /// <summary>"Move": the stick or keys, x along the path and y up.</summary>
            public InputAction Move => m_Wrapper.m_Shark_Move;

            /// <summary>"AccelerometerMove": the tilt sensor, used like "Move".</summary>
            public InputAction AccelerometerMove => m_Wrapper.m_Shark_AccelerometerMove;

            /// <summary>"Boost": the boost button.</summary>
            public InputAction Boost => m_Wrapper.m_Shark_Boost;

            /// <summary>"BoostChargeTap": a tap followed by a held press.</summary>
            public InputAction BoostChargeTap => m_Wrapper.m_Shark_BoostChargeTap;

            /// <summary>The map itself.</summary>
            public InputActionMap Get() => m_Wrapper.m_Shark;

            /// <summary>Enables the map.</summary>
            public void Enable() => Get().Enable();

            /// <summary>Disables the map.</summary>
            public void Disable() => Get().Disable();

            /// <summary>True while the map is enabled.</summary>
            public bool enabled => Get().enabled;

            /// <summary>
            /// Replaces the callback instance on the started, performed and canceled notifications of all
            /// four actions; null only removes the previous one.
            /// </summary>
            public void SetCallbacks(ISharkActions? instance)
            {
                var list = m_Wrapper.m_SharkActionsCallbackInterfaces;
                foreach (var old in list) Unregister(old);
                list.Clear();
                if (instance is null) return;
                list.Add(instance);
                Register(instance);
            }

            void Register(ISharkActions i)
            {
                Move.started += i.OnMove; Move.performed += i.OnMove; Move.canceled += i.OnMove;
                AccelerometerMove.started += i.OnAccelerometerMove; AccelerometerMove.performed += i.OnAccelerometerMove; AccelerometerMove.canceled += i.OnAccelerometerMove;
                Boost.started += i.OnBoost; Boost.performed += i.OnBoost; Boost.canceled += i.OnBoost;
                BoostChargeTap.started += i.OnBoostChargeTap; BoostChargeTap.performed += i.OnBoostChargeTap; BoostChargeTap.canceled += i.OnBoostChargeTap;
            }

            void Unregister(ISharkActions i)
            {
                Move.started -= i.OnMove; Move.performed -= i.OnMove; Move.canceled -= i.OnMove;
                AccelerometerMove.started -= i.OnAccelerometerMove; AccelerometerMove.performed -= i.OnAccelerometerMove; AccelerometerMove.canceled -= i.OnAccelerometerMove;
                Boost.started -= i.OnBoost; Boost.performed -= i.OnBoost; Boost.canceled -= i.OnBoost;
                BoostChargeTap.started -= i.OnBoostChargeTap; BoostChargeTap.performed -= i.OnBoostChargeTap; BoostChargeTap.canceled -= i.OnBoostChargeTap;
            }
        }

        /// <summary>Receives every notification of the map "Shark".</summary>
        public interface ISharkActions
        {
            void OnMove(InputAction.CallbackContext context);
            void OnAccelerometerMove(InputAction.CallbackContext context);
            void OnBoost(InputAction.CallbackContext context);
            void OnBoostChargeTap(InputAction.CallbackContext context);
        }
    }
}
