namespace Korvan.DebugTap;

/// <summary>Clicks every button that a touch could reach when the A key is pressed.</summary>
public sealed class AllTap : SingletonScenelet<AllTap>
{
    public void TouchUpEvent() =>
        Utility.OnEndDrag([.. Node.FindComponents<Button>().Select(button => button.Node).Where(Utility.CanTouch)], Utility.AtTouch());

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
        {
            TouchUpEvent();
        }
    }
}
