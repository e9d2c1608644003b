/*
 * Loads a face and hands its node to Arrange, which subclasses override to place it.
 */
using Korvan.Platform;

namespace Korvan;

/// <summary>Shows a face at its natural size.</summary>
public class NativeSizeFaceIcon : FaceIcon
{
    public override void SetIconImage(ScenarioFile file)
    {
        File = file;
        file.Load(sprite =>
        {
            // Drops a late picture if the icon is gone or File has since changed.
            if (this.IsAlive() && File == file && sprite is not null)
            {
                Arrange(ChangeIcon(sprite).Node);
            }
        });
    }

    public override void SetIconDicingPattern(ScenarioFile file, string pattern) => SetIconImage(file.WithPattern(pattern));

    protected virtual void Arrange(Node picture)
    {
    }
}
