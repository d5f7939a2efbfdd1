/*
 * Gives the "Boat" map a typed face: BoatActions exposes its actions, and IBoatActions is what an
 * object implements to hear of them. An object registered through the base class comes back to the
 * Follow override here, which pairs each action with its operation. The static Follow of the outer
 * class then does the subscribing, phase by phase. A new action needs its property, its pairing
 * and its operation here, besides its field and lookup in the outer class.
 */
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

public sealed partial class LumoraVantorInputs
{
    /// <summary>The actions of the map "Boat".</summary>
    public sealed class BoatActions(LumoraVantorInputs wrapper)
        : MapActions<IBoatActions>(wrapper.m_Boat, wrapper.m_BoatActionsCallbackInterfaces)
    {
        /// <summary>
        /// These properties read readonly fields that the outer constructor has filled before it
        /// makes this object, so each gives the same action for the wrapper's whole life.
        /// </summary>
        public InputAction Forward => wrapper.m_Boat_Forward;
        public InputAction Reverse => wrapper.m_Boat_Reverse;
        public InputAction Left => wrapper.m_Boat_Left;
        public InputAction Right => wrapper.m_Boat_Right;
        public InputAction ExitBoat => wrapper.m_Boat_ExitBoat;
        public InputAction Touch0Position => wrapper.m_Boat_Touch0Position;
        public InputAction Touch0Contact => wrapper.m_Boat_Touch0Contact;
        public InputAction Touch1Position => wrapper.m_Boat_Touch1Position;
        public InputAction Touch1Contact => wrapper.m_Boat_Touch1Contact;
        public InputAction CameraRotate => wrapper.m_Boat_CameraRotate;
        public InputAction CameraZoom => wrapper.m_Boat_CameraZoom;
        public InputAction Point => wrapper.m_Boat_Point;
        public InputAction Click => wrapper.m_Boat_Click;
        public InputAction OpenChat => wrapper.m_Boat_OpenChat;
        public InputAction Fire => wrapper.m_Boat_Fire;

        protected override void Follow(IBoatActions instance, bool on)
        {
            // The outer class must be named: within this class a bare Follow finds the
            // two-parameter override first, and a call with three arguments would not compile.
            LumoraVantorInputs.Follow(Forward, instance.OnForward, on);
            LumoraVantorInputs.Follow(Reverse, instance.OnReverse, on);
            LumoraVantorInputs.Follow(Left, instance.OnLeft, on);
            LumoraVantorInputs.Follow(Right, instance.OnRight, on);
            LumoraVantorInputs.Follow(ExitBoat, instance.OnExitBoat, on);
            LumoraVantorInputs.Follow(Touch0Position, instance.OnTouch0Position, on);
            LumoraVantorInputs.Follow(Touch0Contact, instance.OnTouch0Contact, on);
            LumoraVantorInputs.Follow(Touch1Position, instance.OnTouch1Position, on);
            LumoraVantorInputs.Follow(Touch1Contact, instance.OnTouch1Contact, on);
            LumoraVantorInputs.Follow(CameraRotate, instance.OnCameraRotate, on);
            LumoraVantorInputs.Follow(CameraZoom, instance.OnCameraZoom, on);
            LumoraVantorInputs.Follow(Point, instance.OnPoint, on);
            LumoraVantorInputs.Follow(Click, instance.OnClick, on);
            LumoraVantorInputs.Follow(OpenChat, instance.OnOpenChat, on);
            // A pairing left out of this list would still compile, but its operation would not be
            // called.
            LumoraVantorInputs.Follow(Fire, instance.OnFire, on);
        }
    }

    /// <summary>One operation for each action of "Boat", told of its every phase.</summary>
    public interface IBoatActions
    {
        /// <summary>
        /// Called for started, performed and canceled alike, so an implementation that should act
        /// once for a press has to tell the phases apart.
        /// </summary>
        void OnForward(InputContext context);
        void OnReverse(InputContext context);
        void OnLeft(InputContext context);
        void OnRight(InputContext context);
        void OnExitBoat(InputContext context);
        void OnTouch0Position(InputContext context);
        void OnTouch0Contact(InputContext context);
        void OnTouch1Position(InputContext context);
        void OnTouch1Contact(InputContext context);
        void OnCameraRotate(InputContext context);
        void OnCameraZoom(InputContext context);
        void OnPoint(InputContext context);
        void OnClick(InputContext context);
        void OnOpenChat(InputContext context);
        void OnFire(InputContext context);
    }
}
