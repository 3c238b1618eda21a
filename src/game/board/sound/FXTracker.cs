/*
 * Forwards a click on its button to the FXToggle on the "Sound Buttons" node, with IamA telling
 * which button it was; without that toggle, clicks do nothing.
 */
namespace Brindlemoor.Game;

/// <summary>One button of an <see cref="FXToggle"/>.</summary>
public sealed class FXTracker : Component, IPointerListener
{
    public soundButtonType IamA;

    private FXToggle? myMaster;

    public void OnClick() => myMaster?.slaveClick(IamA);

    protected override void OnCreate()
    {
        myMaster = Stage.Root.Find("Sound Buttons")?.Get<FXToggle>();
        if (myMaster == null)
        {
            Debug.Log("You changed the \"Sound Button\" game object! revise the FXTracker script!");
        }
    }
}
