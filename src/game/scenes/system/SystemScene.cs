/*
 * Registers the templates of the system layer and builds its camera, with a layer each for toasts,
 * modals and banners.
 */
namespace Brindlemoor.Game;

/// <summary>What a phone would draw over the game: dialogs and notification banners.</summary>
public static class SystemScene
{
    public const int CameraOrder = 100;

    public static void Register()
    {
        SpreadSheetRepository.Register();
        Template.Register(OnscreenLog.SkinName, OnscreenLogView.Build);
        Template.Register(VOQUITools.ClearCamera, () => SideBars.Build().Named(VOQUITools.ClearCamera));
    }

    /// <summary>
    /// The presenters can't share a node: each clears all children of its own, and two wait until
    /// it has none.
    /// </summary>
    public static Node Build() =>
        PictureCamera("System", CameraOrder,
            Layer("Toasts").Having(new ToastPresenter()),
            Layer("Modals").Having(new ModalPresenter()),
            Layer("Banners").Having(new NotificationPresenter()));
}
