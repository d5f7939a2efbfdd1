/*
 * Gives the "UI" map a typed face: UIActions exposes the actions for navigation, the pointer and
 * leaving photo mode, and IUIActions receives their events. The base class decides when an object
 * is subscribed or unsubscribed, and the Follow override says which operation belongs to which
 * action.
 */
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

public sealed partial class LumoraVantorInputs
{
    /// <summary>The actions of the map "UI".</summary>
    public sealed class UIActions(LumoraVantorInputs wrapper)
        : MapActions<IUIActions>(wrapper.m_UI, wrapper.m_UIActionsCallbackInterfaces)
    {
        public InputAction Navigate => wrapper.m_UI_Navigate;
        public InputAction Submit => wrapper.m_UI_Submit;
        public InputAction Cancel => wrapper.m_UI_Cancel;
        /// <summary>
        /// Point and Click also exist in "Player", "Boat" and "Fishing"; an object that must hear
        /// the pointer under several maps has to register with each of them.
        /// </summary>
        public InputAction Point => wrapper.m_UI_Point;
        public InputAction Click => wrapper.m_UI_Click;
        public InputAction ScrollWheel => wrapper.m_UI_ScrollWheel;
        public InputAction MiddleClick => wrapper.m_UI_MiddleClick;
        public InputAction RightClick => wrapper.m_UI_RightClick;
        public InputAction ExitPhotoMode => wrapper.m_UI_ExitPhotoMode;
        public InputAction PointerUP => wrapper.m_UI_PointerUP;

        protected override void Follow(IUIActions instance, bool on)
        {
            // Runs once for each object added or removed, not for each event; after that the
            // actions call the object's operations directly.
            LumoraVantorInputs.Follow(Navigate, instance.OnNavigate, on);
            LumoraVantorInputs.Follow(Submit, instance.OnSubmit, on);
            LumoraVantorInputs.Follow(Cancel, instance.OnCancel, on);
            LumoraVantorInputs.Follow(Point, instance.OnPoint, on);
            LumoraVantorInputs.Follow(Click, instance.OnClick, on);
            LumoraVantorInputs.Follow(ScrollWheel, instance.OnScrollWheel, on);
            LumoraVantorInputs.Follow(MiddleClick, instance.OnMiddleClick, on);
            LumoraVantorInputs.Follow(RightClick, instance.OnRightClick, on);
            LumoraVantorInputs.Follow(ExitPhotoMode, instance.OnExitPhotoMode, on);
            LumoraVantorInputs.Follow(PointerUP, instance.OnPointerUP, on);
        }
    }

    /// <summary>One operation for each action of "UI", told of its every phase.</summary>
    public interface IUIActions
    {
        /// <summary>
        /// Shares its signature with the operations of the other maps, so a class that implements
        /// two of these interfaces serves both with one public method where the names agree, as
        /// with OnPoint.
        /// </summary>
        void OnNavigate(InputContext context);
        void OnSubmit(InputContext context);
        void OnCancel(InputContext context);
        void OnPoint(InputContext context);
        void OnClick(InputContext context);
        void OnScrollWheel(InputContext context);
        void OnMiddleClick(InputContext context);
        void OnRightClick(InputContext context);
        void OnExitPhotoMode(InputContext context);
        void OnPointerUP(InputContext context);
    }
}
