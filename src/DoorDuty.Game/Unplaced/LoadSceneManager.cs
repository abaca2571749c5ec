using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>Opens <see cref="sceneName"/> <see cref="delay"/> seconds after it starts.</summary>
public sealed class LoadSceneManager : Behaviour
{
    public float delay = 3f;
    public string sceneName = "MainMenu";

    protected override void Start() => Invoke(nameof(LoadScene), delay);

    /// <summary>Opens <see cref="sceneName"/> now.</summary>
    public void LoadScene() => Scenes.LoadScene(sceneName);
}
