/*
 * Gives the "Player" map a typed face: PlayerActions exposes the actions for moving, acting, the
 * hotbar, the camera, touch and chat, and IPlayerActions receives their events. An object passed
 * to AddCallbacks is stored in the outer class's list for this map and then handed to the Follow
 * override, which pairs each action with one operation. RemoveCallbacks and SetCallbacks go
 * through the same override to undo it, so the pairings are written down once.
 */
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

public sealed partial class LumoraVantorInputs
{
    /// <summary>The actions of the map "Player".</summary>
    public sealed class PlayerActions(LumoraVantorInputs wrapper)
        : MapActions<IPlayerActions>(wrapper.m_Player, wrapper.m_PlayerActionsCallbackInterfaces)
    {
        /// <summary>
        /// Reads through to the outer object's field; nothing is looked up by name at this point,
        /// so reading it often, even in each frame, costs no search.
        /// </summary>
        public InputAction Move => wrapper.m_Player_Move;
        public InputAction Jump => wrapper.m_Player_Jump;
        public InputAction Sprint => wrapper.m_Player_Sprint;
        public InputAction Interact => wrapper.m_Player_Interact;
        public InputAction OpenInventory => wrapper.m_Player_OpenInventory;
        /// <summary>
        /// The map's action that is itself named "Action"; it has nothing to do with the delegate
        /// type.
        /// </summary>
        public InputAction Action => wrapper.m_Player_Action;
        public InputAction Hotbar1 => wrapper.m_Player_Hotbar1;
        public InputAction Hotbar2 => wrapper.m_Player_Hotbar2;
        public InputAction Hotbar3 => wrapper.m_Player_Hotbar3;
        public InputAction Hotbar4 => wrapper.m_Player_Hotbar4;
        public InputAction Hotbar5 => wrapper.m_Player_Hotbar5;
        /// <summary>
        /// EInputButton numbers Hotbar1 to Hotbar5 as 6 to 10 but Hotbar6 as 14, so code that goes
        /// from a slot to its bit cannot just add the slot number to a base.
        /// </summary>
        public InputAction Hotbar6 => wrapper.m_Player_Hotbar6;
        public InputAction ToggleUI => wrapper.m_Player_ToggleUI;
        public InputAction CameraRotate => wrapper.m_Player_CameraRotate;
        public InputAction CameraZoom => wrapper.m_Player_CameraZoom;
        public InputAction Touch0Position => wrapper.m_Player_Touch0Position;
        public InputAction Touch0Contact => wrapper.m_Player_Touch0Contact;
        public InputAction Touch1Position => wrapper.m_Player_Touch1Position;
        public InputAction Touch1Contact => wrapper.m_Player_Touch1Contact;
        public InputAction Point => wrapper.m_Player_Point;
        public InputAction Click => wrapper.m_Player_Click;
        public InputAction OpenChat => wrapper.m_Player_OpenChat;
        public InputAction Rotate => wrapper.m_Player_Rotate;

        protected override void Follow(IPlayerActions instance, bool on)
        {
            // Each method named here becomes a new delegate on each call. Two delegates made from
            // the same method of the same object are equal, which is how a later call with false
            // can name the subscription made by an earlier one with true.
            LumoraVantorInputs.Follow(Move, instance.OnMove, on);
            LumoraVantorInputs.Follow(Jump, instance.OnJump, on);
            LumoraVantorInputs.Follow(Sprint, instance.OnSprint, on);
            LumoraVantorInputs.Follow(Interact, instance.OnInteract, on);
            LumoraVantorInputs.Follow(OpenInventory, instance.OnOpenInventory, on);
            LumoraVantorInputs.Follow(Action, instance.OnAction, on);
            LumoraVantorInputs.Follow(Hotbar1, instance.OnHotbar1, on);
            LumoraVantorInputs.Follow(Hotbar2, instance.OnHotbar2, on);
            LumoraVantorInputs.Follow(Hotbar3, instance.OnHotbar3, on);
            LumoraVantorInputs.Follow(Hotbar4, instance.OnHotbar4, on);
            LumoraVantorInputs.Follow(Hotbar5, instance.OnHotbar5, on);
            // Hotbar slots are paired one by one and not by a number, so a mistaken pairing would
            // compile and make one key act as another.
            LumoraVantorInputs.Follow(Hotbar6, instance.OnHotbar6, on);
            LumoraVantorInputs.Follow(ToggleUI, instance.OnToggleUI, on);
            LumoraVantorInputs.Follow(CameraRotate, instance.OnCameraRotate, on);
            LumoraVantorInputs.Follow(CameraZoom, instance.OnCameraZoom, on);
            LumoraVantorInputs.Follow(Touch0Position, instance.OnTouch0Position, on);
            LumoraVantorInputs.Follow(Touch0Contact, instance.OnTouch0Contact, on);
            LumoraVantorInputs.Follow(Touch1Position, instance.OnTouch1Position, on);
            LumoraVantorInputs.Follow(Touch1Contact, instance.OnTouch1Contact, on);
            LumoraVantorInputs.Follow(Point, instance.OnPoint, on);
            LumoraVantorInputs.Follow(Click, instance.OnClick, on);
            LumoraVantorInputs.Follow(OpenChat, instance.OnOpenChat, on);
            LumoraVantorInputs.Follow(Rotate, instance.OnRotate, on);
        }
    }

    /// <summary>One operation for each action of "Player", told of its every phase.</summary>
    public interface IPlayerActions
    {
        /// <summary>
        /// Gets the start, the performing and the cancelling of the action through this one method.
        /// An implementation that keeps a state, such as the direction of movement, can therefore
        /// set it and clear it in the same place.
        /// </summary>
        void OnMove(InputContext context);
        void OnJump(InputContext context);
        void OnSprint(InputContext context);
        void OnInteract(InputContext context);
        void OnOpenInventory(InputContext context);
        void OnAction(InputContext context);
        void OnHotbar1(InputContext context);
        void OnHotbar2(InputContext context);
        void OnHotbar3(InputContext context);
        void OnHotbar4(InputContext context);
        void OnHotbar5(InputContext context);

        /// <summary>
        /// The order of the operations has no effect; they are tied to their actions by the
        /// pairings in Follow.
        /// </summary>
        void OnHotbar6(InputContext context);
        void OnToggleUI(InputContext context);
        void OnCameraRotate(InputContext context);
        void OnCameraZoom(InputContext context);
        void OnTouch0Position(InputContext context);
        void OnTouch0Contact(InputContext context);
        void OnTouch1Position(InputContext context);
        void OnTouch1Contact(InputContext context);
        void OnPoint(InputContext context);
        void OnClick(InputContext context);
        void OnOpenChat(InputContext context);
        void OnRotate(InputContext context);
    }
}
