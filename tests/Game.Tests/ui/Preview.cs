/*
 * Brings the title, the zoom fade and the waiting board to chosen moments and takes a shot at
 * each, asserting nothing about the pictures.
 */
namespace Korvan.Tests;
public class Preview : GameFixture
{
    [Fact] public void Shots()
    {
        var t = Show(Lumagen.TitleFix.Build()); t.Require<Lumagen.TitleFix>().SetEndFrame(); Step(2); Shot("p1");
        FadeManager.Instance.ZoomIn(); Run(.25f); Shot("p2"); Run(.5f); Shot("p3"); FadeManager.Instance.ZoomOut(.1f); Run(1);
        var b = WaitingBoard.Create(); b.SetMasterView(); b.progressText.Value="12/41"; b.progressSlider.Value=.3f; Run(1); Shot("p4");
    }
}
