/*
 * Gives the "Fishing" map a typed face, with FishingActions for reaching its actions and
 * IFishingActions for hearing of them. The base class keeps track of who is registered and calls
 * the Follow override with true to subscribe an object and false to let it go. The override holds
 * only the pairing of actions with operations.
 */
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

public sealed partial class LumoraVantorInputs
{
    /// <summary>The actions of the map "Fishing".</summary>
    public sealed class FishingActions(LumoraVantorInputs wrapper)
        : MapActions<IFishingActions>(wrapper.m_Fishing, wrapper.m_FishingActionsCallbackInterfaces)
    {
        public InputAction Exit => wrapper.m_Fishing_Exit;
        public InputAction Catch => wrapper.m_Fishing_Catch;
        /// <summary>
        /// Touch, camera and pointer actions have namesakes in other maps, yet these are looked up
        /// in "Fishing" itself; listening to the ones of "Boat" or "Player" does not cover them.
        /// </summary>
        public InputAction Touch0Position => wrapper.m_Fishing_Touch0Position;
        public InputAction Touch0Contact => wrapper.m_Fishing_Touch0Contact;
        public InputAction Touch1Position => wrapper.m_Fishing_Touch1Position;
        public InputAction Touch1Contact => wrapper.m_Fishing_Touch1Contact;
        public InputAction CameraRotate => wrapper.m_Fishing_CameraRotate;
        public InputAction CameraZoom => wrapper.m_Fishing_CameraZoom;
        public InputAction Point => wrapper.m_Fishing_Point;
        public InputAction Click => wrapper.m_Fishing_Click;

        protected override void Follow(IFishingActions instance, bool on)
        {
            // The flag goes through unchanged to each pairing, so the same list serves both ways
            // and what is subscribed is also what gets unsubscribed.
            LumoraVantorInputs.Follow(Exit, instance.OnExit, on);
            LumoraVantorInputs.Follow(Catch, instance.OnCatch, on);
            LumoraVantorInputs.Follow(Touch0Position, instance.OnTouch0Position, on);
            LumoraVantorInputs.Follow(Touch0Contact, instance.OnTouch0Contact, on);
            LumoraVantorInputs.Follow(Touch1Position, instance.OnTouch1Position, on);
            LumoraVantorInputs.Follow(Touch1Contact, instance.OnTouch1Contact, on);
            LumoraVantorInputs.Follow(CameraRotate, instance.OnCameraRotate, on);
            LumoraVantorInputs.Follow(CameraZoom, instance.OnCameraZoom, on);
            LumoraVantorInputs.Follow(Point, instance.OnPoint, on);
            LumoraVantorInputs.Follow(Click, instance.OnClick, on);
        }
    }

    /// <summary>One operation for each action of "Fishing", told of its every phase.</summary>
    public interface IFishingActions
    {
        /// <summary>
        /// An implementer has to supply all these operations, if need be with empty bodies, since
        /// none has a default.
        /// </summary>
        void OnExit(InputContext context);
        void OnCatch(InputContext context);
        void OnTouch0Position(InputContext context);
        void OnTouch0Contact(InputContext context);
        void OnTouch1Position(InputContext context);
        void OnTouch1Contact(InputContext context);
        void OnCameraRotate(InputContext context);
        void OnCameraZoom(InputContext context);
        void OnPoint(InputContext context);
        void OnClick(InputContext context);
    }
}
