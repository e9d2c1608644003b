/*
 * Puts the profile page into its scene and loads it once master data is there.
 */
namespace Korvan;

/// <summary>The scene of the player's own profile.</summary>
public sealed class ProfileSceneManager : CommonSceneManager.AbstractSceneManager
{
    private ProfileObject _profileObj = null!;

    protected override void OnStart()
    {
        if (!MasterData.IsMastarDataNull())
        {
            _profileObj.SetUp();
        }
    }

    /// <summary>
    /// Build's arguments bind _profileObj and build its page first, which Pickers relies on.
    /// </summary>
    [Scene(nameof(SceneTransition.eSceneName.Profile))]
    private Node Layout() =>
        MenuScreen.Build("profile", Ui.Part<ProfileObject>(profile => profile.PageLayout()).Bind(out _profileObj))
            .Containing(_profileObj.Pickers());
}
