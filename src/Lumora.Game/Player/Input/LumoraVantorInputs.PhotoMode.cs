/*
 * Gives the "PhotoMode" map a typed face: PhotoModeActions exposes the actions for the view, the
 * stickers and the screenshot, and IPhotoModeActions receives their events. Registration and its
 * bookkeeping lie in the base class, which calls the Follow override to tie an object's operations
 * to the actions or untie them.
 */
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

public sealed partial class LumoraVantorInputs
{
    /// <summary>The actions of the map "PhotoMode".</summary>
    public sealed class PhotoModeActions(LumoraVantorInputs wrapper)
        : MapActions<IPhotoModeActions>(wrapper.m_PhotoMode, wrapper.m_PhotoModeActionsCallbackInterfaces)
    {
        public InputAction Look => wrapper.m_PhotoMode_Look;
        public InputAction ResetPhotoMode => wrapper.m_PhotoMode_ResetPhotoMode;
        public InputAction ToggleGrid => wrapper.m_PhotoMode_ToggleGrid;
        /// <summary>
        /// This is the photo mode's own action; "Player" has another of the same name, with its own
        /// field and its own subscribers.
        /// </summary>
        public InputAction ToggleUI => wrapper.m_PhotoMode_ToggleUI;
        public InputAction DeleteSticker => wrapper.m_PhotoMode_DeleteSticker;
        public InputAction SwapSticker => wrapper.m_PhotoMode_SwapSticker;
        public InputAction FlipSticker => wrapper.m_PhotoMode_FlipSticker;
        /// <summary>
        /// The text calls this action "Modifier1 (Axis)", which cannot be a C# name. A search by
        /// name with FindAction needs the authored spelling, not the property's; the same goes for
        /// Modifier2Axis.
        /// </summary>
        public InputAction Modifier1Axis => wrapper.m_PhotoMode_Modifier1Axis;
        public InputAction Modifier2Axis => wrapper.m_PhotoMode_Modifier2Axis;
        public InputAction TakeScreenshot => wrapper.m_PhotoMode_TakeScreenshot;
        public InputAction PauseUnpause => wrapper.m_PhotoMode_PauseUnpause;
        public InputAction ExitStickerMode => wrapper.m_PhotoMode_ExitStickerMode;

        protected override void Follow(IPhotoModeActions instance, bool on)
        {
            // The instance is not null here: AddCallbacks turns null away before it calls, and the
            // other callers pass only objects that were registered.
            LumoraVantorInputs.Follow(Look, instance.OnLook, on);
            LumoraVantorInputs.Follow(ResetPhotoMode, instance.OnResetPhotoMode, on);
            LumoraVantorInputs.Follow(ToggleGrid, instance.OnToggleGrid, on);
            LumoraVantorInputs.Follow(ToggleUI, instance.OnToggleUI, on);
            LumoraVantorInputs.Follow(DeleteSticker, instance.OnDeleteSticker, on);
            LumoraVantorInputs.Follow(SwapSticker, instance.OnSwapSticker, on);
            LumoraVantorInputs.Follow(FlipSticker, instance.OnFlipSticker, on);
            LumoraVantorInputs.Follow(Modifier1Axis, instance.OnModifier1Axis, on);
            LumoraVantorInputs.Follow(Modifier2Axis, instance.OnModifier2Axis, on);
            LumoraVantorInputs.Follow(TakeScreenshot, instance.OnTakeScreenshot, on);
            LumoraVantorInputs.Follow(PauseUnpause, instance.OnPauseUnpause, on);
            LumoraVantorInputs.Follow(ExitStickerMode, instance.OnExitStickerMode, on);
        }
    }

    /// <summary>One operation for each action of "PhotoMode", told of its every phase.</summary>
    public interface IPhotoModeActions
    {
        /// <summary>
        /// The operation takes its name from the property, not from the text, so the authored
        /// brackets and spaces do not show in it.
        /// </summary>
        void OnLook(InputContext context);
        void OnResetPhotoMode(InputContext context);
        void OnToggleGrid(InputContext context);
        void OnToggleUI(InputContext context);
        void OnDeleteSticker(InputContext context);
        void OnSwapSticker(InputContext context);
        void OnFlipSticker(InputContext context);
        void OnModifier1Axis(InputContext context);
        void OnModifier2Axis(InputContext context);
        void OnTakeScreenshot(InputContext context);
        void OnPauseUnpause(InputContext context);
        void OnExitStickerMode(InputContext context);
    }
}
