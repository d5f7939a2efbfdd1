/*
 * Turns the built-in JSON into an input asset and looks up its maps and actions by name, once,
 * into readonly fields that the typed wrappers read. Callback objects are kept in one list for
 * each map; MapActions guards that list and calls the wrapper's Follow, which leads to the static
 * Follow and so to the signals of each action. Apart from that, each map reports its triggered
 * actions to NoteDevice, which keeps track of the device in use. Calls for the asset as a whole,
 * such as Enable and Dispose, are passed straight on.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

/// <summary>
/// The game's input actions: five maps bound to five control schemes, read from the JSON built into the game, with
/// a typed way to each map and action. One lives while the game runs, made and switched by ActionMapChanger.
/// </summary>
public sealed partial class LumoraVantorInputs : IDisposable, IEnumerable<InputAction>
{
    /// <summary>
    /// The fields of a map stand together: the map, its actions, then the list of its callback
    /// objects. They are readonly, so an action found at construction is not exchanged later.
    /// </summary>
    readonly InputActionMap m_Player;
    readonly InputAction m_Player_Move;
    readonly InputAction m_Player_Jump;
    readonly InputAction m_Player_Sprint;
    readonly InputAction m_Player_Interact;
    readonly InputAction m_Player_OpenInventory;
    readonly InputAction m_Player_Action;
    readonly InputAction m_Player_Hotbar1;
    readonly InputAction m_Player_Hotbar2;
    readonly InputAction m_Player_Hotbar3;
    readonly InputAction m_Player_Hotbar4;
    readonly InputAction m_Player_Hotbar5;
    readonly InputAction m_Player_Hotbar6;
    readonly InputAction m_Player_ToggleUI;
    readonly InputAction m_Player_CameraRotate;
    readonly InputAction m_Player_CameraZoom;
    readonly InputAction m_Player_Touch0Position;
    readonly InputAction m_Player_Touch0Contact;
    readonly InputAction m_Player_Touch1Position;
    readonly InputAction m_Player_Touch1Contact;
    readonly InputAction m_Player_Point;
    readonly InputAction m_Player_Click;
    readonly InputAction m_Player_OpenChat;
    readonly InputAction m_Player_Rotate;
    /// <summary>
    /// The wrapper receives this very list through its constructor and does all the adding and
    /// removing. As a field initializer it exists before the constructor's body makes the wrapper.
    /// </summary>
    readonly List<IPlayerActions> m_PlayerActionsCallbackInterfaces = [];
    readonly InputActionMap m_UI;
    readonly InputAction m_UI_Navigate;
    readonly InputAction m_UI_Submit;
    readonly InputAction m_UI_Cancel;
    readonly InputAction m_UI_Point;
    readonly InputAction m_UI_Click;
    readonly InputAction m_UI_ScrollWheel;
    readonly InputAction m_UI_MiddleClick;
    readonly InputAction m_UI_RightClick;
    readonly InputAction m_UI_ExitPhotoMode;
    readonly InputAction m_UI_PointerUP;
    readonly List<IUIActions> m_UIActionsCallbackInterfaces = [];
    readonly InputActionMap m_PhotoMode;
    readonly InputAction m_PhotoMode_Look;
    readonly InputAction m_PhotoMode_ResetPhotoMode;
    readonly InputAction m_PhotoMode_ToggleGrid;
    readonly InputAction m_PhotoMode_ToggleUI;
    readonly InputAction m_PhotoMode_DeleteSticker;
    readonly InputAction m_PhotoMode_SwapSticker;
    readonly InputAction m_PhotoMode_FlipSticker;
    readonly InputAction m_PhotoMode_Modifier1Axis;
    readonly InputAction m_PhotoMode_Modifier2Axis;
    readonly InputAction m_PhotoMode_TakeScreenshot;
    readonly InputAction m_PhotoMode_PauseUnpause;
    readonly InputAction m_PhotoMode_ExitStickerMode;
    readonly List<IPhotoModeActions> m_PhotoModeActionsCallbackInterfaces = [];
    readonly InputActionMap m_Boat;
    readonly InputAction m_Boat_Forward;
    readonly InputAction m_Boat_Reverse;
    readonly InputAction m_Boat_Left;
    readonly InputAction m_Boat_Right;
    readonly InputAction m_Boat_ExitBoat;
    readonly InputAction m_Boat_Touch0Position;
    readonly InputAction m_Boat_Touch0Contact;
    readonly InputAction m_Boat_Touch1Position;
    readonly InputAction m_Boat_Touch1Contact;
    readonly InputAction m_Boat_CameraRotate;
    readonly InputAction m_Boat_CameraZoom;
    readonly InputAction m_Boat_Point;
    readonly InputAction m_Boat_Click;
    readonly InputAction m_Boat_OpenChat;
    readonly InputAction m_Boat_Fire;
    readonly List<IBoatActions> m_BoatActionsCallbackInterfaces = [];
    readonly InputActionMap m_Fishing;
    readonly InputAction m_Fishing_Exit;
    readonly InputAction m_Fishing_Catch;
    readonly InputAction m_Fishing_Touch0Position;
    readonly InputAction m_Fishing_Touch0Contact;
    readonly InputAction m_Fishing_Touch1Position;
    readonly InputAction m_Fishing_Touch1Contact;
    readonly InputAction m_Fishing_CameraRotate;
    readonly InputAction m_Fishing_CameraZoom;
    readonly InputAction m_Fishing_Point;
    readonly InputAction m_Fishing_Click;
    readonly List<IFishingActions> m_FishingActionsCallbackInterfaces = [];

    /// <summary>
    /// Positions in the asset's list of control schemes, where -1 means not found yet. SchemeAt
    /// fills each at its first use: if "Gamepad" stood second in the list, its field would go from
    /// -1 to 1.
    /// </summary>
    int m_KeyboardMouseSchemeIndex = -1;
    int m_GamepadSchemeIndex = -1;
    int m_TouchSchemeIndex = -1;
    int m_JoystickSchemeIndex = -1;
    int m_XRSchemeIndex = -1;

    /// <summary>The maps as authored, built into the game beside this file.</summary>
    static readonly Lazy<string> Json = new(() =>
    {
        // GetManifestResourceStream gives null for a name it does not know, so the check turns a
        // missing resource into an error that names it. Lazy also keeps an exception thrown here,
        // so each later construction fails in the same way without trying again.
        using var file = new StreamReader(typeof(LumoraVantorInputs).Assembly.GetManifestResourceStream(AssetName)
            ?? throw new InvalidOperationException($"The game holds no \"{AssetName}\"."));
        return file.ReadToEnd();
    });

    /// <summary>
    /// The full name of the resource in the assembly; it has to match the name under which the
    /// build embeds the text.
    /// </summary>
    const string AssetName = "LumoraVantorInputs.json";

    /// <summary>A map or action that the text lacks fails here, by name.</summary>
    public LumoraVantorInputs()
    {
        // The text is read once for the whole program, but each instance parses it anew. This has
        // to come first, as the maps below are looked up in the asset.
        asset = InputActionAsset.FromJson(Json.Value);
        // A map comes before its actions because they are looked up in it. The strings are the
        // names used in the JSON, so renaming an action there means changing it here too.
        m_Player = asset["Player"];
        m_Player_Move = m_Player["Move"];
        m_Player_Jump = m_Player["Jump"];
        m_Player_Sprint = m_Player["Sprint"];
        m_Player_Interact = m_Player["Interact"];
        m_Player_OpenInventory = m_Player["OpenInventory"];
        m_Player_Action = m_Player["Action"];
        m_Player_Hotbar1 = m_Player["Hotbar1"];
        m_Player_Hotbar2 = m_Player["Hotbar2"];
        m_Player_Hotbar3 = m_Player["Hotbar3"];
        m_Player_Hotbar4 = m_Player["Hotbar4"];
        m_Player_Hotbar5 = m_Player["Hotbar5"];
        m_Player_Hotbar6 = m_Player["Hotbar6"];
        m_Player_ToggleUI = m_Player["ToggleUI"];
        m_Player_CameraRotate = m_Player["CameraRotate"];
        m_Player_CameraZoom = m_Player["CameraZoom"];
        m_Player_Touch0Position = m_Player["Touch0Position"];
        m_Player_Touch0Contact = m_Player["Touch0Contact"];
        m_Player_Touch1Position = m_Player["Touch1Position"];
        m_Player_Touch1Contact = m_Player["Touch1Contact"];
        m_Player_Point = m_Player["Point"];
        m_Player_Click = m_Player["Click"];
        m_Player_OpenChat = m_Player["OpenChat"];
        m_Player_Rotate = m_Player["Rotate"];
        m_UI = asset["UI"];
        m_UI_Navigate = m_UI["Navigate"];
        m_UI_Submit = m_UI["Submit"];
        m_UI_Cancel = m_UI["Cancel"];
        m_UI_Point = m_UI["Point"];
        m_UI_Click = m_UI["Click"];
        m_UI_ScrollWheel = m_UI["ScrollWheel"];
        m_UI_MiddleClick = m_UI["MiddleClick"];
        m_UI_RightClick = m_UI["RightClick"];
        m_UI_ExitPhotoMode = m_UI["ExitPhotoMode"];
        m_UI_PointerUP = m_UI["PointerUP"];
        m_PhotoMode = asset["PhotoMode"];
        m_PhotoMode_Look = m_PhotoMode["Look"];
        m_PhotoMode_ResetPhotoMode = m_PhotoMode["ResetPhotoMode"];
        m_PhotoMode_ToggleGrid = m_PhotoMode["ToggleGrid"];
        m_PhotoMode_ToggleUI = m_PhotoMode["ToggleUI"];
        m_PhotoMode_DeleteSticker = m_PhotoMode["DeleteSticker"];
        m_PhotoMode_SwapSticker = m_PhotoMode["SwapSticker"];
        m_PhotoMode_FlipSticker = m_PhotoMode["FlipSticker"];
        // The authored name has a space and brackets, unlike the field's; the string must keep
        // them.
        m_PhotoMode_Modifier1Axis = m_PhotoMode["Modifier1 (Axis)"];
        m_PhotoMode_Modifier2Axis = m_PhotoMode["Modifier2 (Axis)"];
        m_PhotoMode_TakeScreenshot = m_PhotoMode["TakeScreenshot"];
        m_PhotoMode_PauseUnpause = m_PhotoMode["PauseUnpause"];
        m_PhotoMode_ExitStickerMode = m_PhotoMode["ExitStickerMode"];
        m_Boat = asset["Boat"];
        m_Boat_Forward = m_Boat["Forward"];
        m_Boat_Reverse = m_Boat["Reverse"];
        m_Boat_Left = m_Boat["Left"];
        m_Boat_Right = m_Boat["Right"];
        m_Boat_ExitBoat = m_Boat["ExitBoat"];
        m_Boat_Touch0Position = m_Boat["Touch0Position"];
        m_Boat_Touch0Contact = m_Boat["Touch0Contact"];
        m_Boat_Touch1Position = m_Boat["Touch1Position"];
        m_Boat_Touch1Contact = m_Boat["Touch1Contact"];
        m_Boat_CameraRotate = m_Boat["CameraRotate"];
        m_Boat_CameraZoom = m_Boat["CameraZoom"];
        m_Boat_Point = m_Boat["Point"];
        m_Boat_Click = m_Boat["Click"];
        m_Boat_OpenChat = m_Boat["OpenChat"];
        m_Boat_Fire = m_Boat["Fire"];
        // This last group fills the fields that the wrappers need. Making a wrapper reads its map
        // at once, so it has to wait until the map's field is set.
        m_Fishing = asset["Fishing"];
        m_Fishing_Exit = m_Fishing["Exit"];
        m_Fishing_Catch = m_Fishing["Catch"];
        m_Fishing_Touch0Position = m_Fishing["Touch0Position"];
        m_Fishing_Touch0Contact = m_Fishing["Touch0Contact"];
        m_Fishing_Touch1Position = m_Fishing["Touch1Position"];
        m_Fishing_Touch1Contact = m_Fishing["Touch1Contact"];
        m_Fishing_CameraRotate = m_Fishing["CameraRotate"];
        m_Fishing_CameraZoom = m_Fishing["CameraZoom"];
        m_Fishing_Point = m_Fishing["Point"];
        m_Fishing_Click = m_Fishing["Click"];
        (Player, UI, PhotoMode, Boat, Fishing) = (new(this), new(this), new(this), new(this), new(this));
        // Listens to the maps and not to single actions, so a map or action added to the JSON
        // takes part in the device tracking even before it has a field here.
        foreach (var map in asset.Maps)
            map.ActionTriggered.Listen(NoteDevice);
    }

    /// <summary>
    /// The device that last drove any action, keyboard until one has: what the key hints on screen should name.
    /// </summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Raised when an action is driven by another device than the one before.</summary>
    public Signal<InputDevice> DeviceChanged { get; } = new();

    /// <summary>
    /// Turns the stream of triggered actions into changes of device. With the keyboard as the last
    /// device, actions from gamepad, gamepad and keyboard raise the signal twice: for the first and
    /// for the third.
    /// </summary>
    void NoteDevice(InputContext context)
    {
        // Most input comes from the device already known and ends here. A first action from the
        // starting device raises nothing either.
        if (context.Device == LastDevice)
            return;
        // Set before the signal is raised, so a listener that reads LastDevice finds the new
        // device, and an action triggered from within a listener is compared with it.
        LastDevice = context.Device;
        DeviceChanged.Raise(context.Device);
    }

    /// <summary>
    /// Open to callers for what has no member here; changes made to it affect this object too,
    /// since nothing is copied out of it but references to maps and actions.
    /// </summary>
    public InputActionAsset asset { get; }

    /// <summary>
    /// The wrappers are made near the end of the constructor, because the base class takes over the
    /// map and the list as they are at that moment. Made earlier, they would keep a null map.
    /// </summary>
    public PlayerActions Player { get; }
    public UIActions UI { get; }
    public PhotoModeActions PhotoMode { get; }
    public BoatActions Boat { get; }
    public FishingActions Fishing { get; }

    /// <summary>
    /// Searches by name at the first reading and by position afterwards. The name must be spelled
    /// as in the JSON, and a scheme missing there throws when the property is read, not at
    /// construction.
    /// </summary>
    public InputControlScheme KeyboardMouseScheme => SchemeAt(ref m_KeyboardMouseSchemeIndex, "Keyboard&Mouse");
    public InputControlScheme GamepadScheme => SchemeAt(ref m_GamepadSchemeIndex, "Gamepad");
    public InputControlScheme TouchScheme => SchemeAt(ref m_TouchSchemeIndex, "Touch");
    public InputControlScheme JoystickScheme => SchemeAt(ref m_JoystickSchemeIndex, "Joystick");
    public InputControlScheme XRScheme => SchemeAt(ref m_XRSchemeIndex, "XR");

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    /// <summary>
    /// Kept by the asset and not here, so a value set through asset directly is also seen through
    /// this property.
    /// </summary>
    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    /// <summary>
    /// May be null, as the type says, and is passed on as it is, without a check or a default.
    /// </summary>
    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    /// <summary>
    /// By default a name that is not found gives null; with throwIfNotFound the asset throws
    /// instead. Callers that leave the default have to check.
    /// </summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>
    /// The parameter hides the property of the same name: what is searched for is the binding
    /// given, not the mask set on the asset.
    /// </summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public bool Contains(InputAction action) => asset.Actions.Contains(action);

    /// <summary>
    /// Reaches the whole asset, whereas Enable on a wrapper such as Player switches that one map.
    /// Use the wrapper's when only one map should change.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// Walks the actions of the asset and not the fields above, so an action without a field is
    /// included.
    /// </summary>
    public IEnumerator<InputAction> GetEnumerator() => asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The constructor made the asset, so this object owns it and ends it; the maps and actions
    /// handed out belong to the same asset and should not be used afterwards.
    /// </summary>
    public void Dispose() => asset.Dispose();

    /// <summary>
    /// Takes the field by reference so that one method can fill the right one of the five. A kept
    /// position stays right only as long as the asset's list of schemes keeps its order.
    /// </summary>
    InputControlScheme SchemeAt(ref int index, string name)
    {
        if (index == -1)
            index = asset.FindControlSchemeIndex(name);
        // Still negative here means that the search found no such scheme. If the search answers
        // -1, the field is unchanged and the next reading searches again.
        return index >= 0
            ? asset.ControlSchemes[index]
            : throw new KeyNotFoundException($"The input actions have no control scheme \"{name}\".");
    }

    /// <summary>
    /// What every map's wrapper offers besides its actions: the map itself, and callback objects told of every phase
    /// of every action, in the map's order.
    /// </summary>
    public abstract class MapActions<TCallbacks>(InputActionMap map, List<TCallbacks> registered) where TCallbacks : class
    {
        /// <summary>
        /// Asked of the map each time and not stored, so it needs no updating when the map is
        /// switched by other means than this wrapper.
        /// </summary>
        public bool enabled => map.Enabled;

        /// <summary>
        /// Lets a wrapper stand wherever a map is expected. A null wrapper becomes a null map, and
        /// the attribute tells the compiler that any other gives a map that is not null.
        /// </summary>
        [return: NotNullIfNotNull(nameof(set))]
        public static implicit operator InputActionMap?(MapActions<TCallbacks>? set) => set?.Get();

        public InputActionMap Get() => map;

        public void Enable() => map.Enable();

        public void Disable() => map.Disable();

        /// <summary>Adds a callback object once; a null one is ignored.</summary>
        public void AddCallbacks(TCallbacks? instance)
        {
            // Without the second check an object added twice would be subscribed twice and hear of
            // each phase two times. The list compares with Equals, so two objects that count as
            // equal are taken for one.
            if (instance == null || registered.Contains(instance))
                return;

            registered.Add(instance);
            Follow(instance, true);
        }

        public void RemoveCallbacks(TCallbacks instance)
        {
            // Remove answers false for an object that is not registered, and then nothing is
            // unsubscribed; calling this twice does no more than calling it once.
            if (registered.Remove(instance))
                Follow(instance, false);
        }

        /// <summary>Unsubscribes every registered callback object, then adds the one given.</summary>
        public void SetCallbacks(TCallbacks instance)
        {
            // The list is only read in this loop and emptied after it, since changing a List while
            // walking it throws.
            foreach (var each in registered)
                Follow(each, false);
            // Needed before the next step even if the same object is given again: were it still
            // listed, AddCallbacks would take it as registered and skip it, leaving it
            // unsubscribed.
            registered.Clear();
            // A null instance is ignored there, so passing null just removes all callback objects.
            AddCallbacks(instance);
        }

        /// <summary>Subscribes, or unsubscribes, the callback object's operation for each action.</summary>
        protected abstract void Follow(TCallbacks instance, bool on);
    }

    /// <summary>Subscribes, or unsubscribes, one callback object's operation to the three phases of an action.</summary>
    static void Follow(InputAction action, Action<InputContext> operation, bool on)
    {
        // The cast gives the bracketed list a type, which foreach needs. All three signals get the
        // same operation, so a press that starts, performs and ends calls it three times.
        foreach (var phase in (Signal<InputContext>[])[action.Started, action.Performed, action.Canceled])
        {
            // Both branches walk the same three signals, so unsubscribing leaves out none that
            // subscribing covered.
            if (on)
                phase.Listen(operation);
            else
                phase.Remove(operation);
        }
    }
}
