namespace Korvan.AppBattle.Effects;

/// <summary>The shock wave of a boss's arrival. It is pooled, and rests unseen between plays.</summary>
public sealed partial class SpawnBossEffect : Component
{
    private const string StateIdle = "Idle";
    private const string StateShockwave = "Shockwave";
    private const string TriggerPlay = "Play";

    private Animator _animator = null!;
    private bool _isTriggered;

    /// <summary>Starts over the middle of a picture that stands on its pivot. A halted effect resumes instead.</summary>
    public void Play(Node rectTransform)
    {
        Node.SetParent(rectTransform.Parent);
        (Node.AnchorMin, Node.AnchorMax) = (rectTransform.AnchorMin, rectTransform.AnchorMax);
        Node.AnchoredPosition = rectTransform.AnchoredPosition + new Vector2(0, rectTransform.Rect.Height / 2);
        Node.Scale = Vector2.One;
        _animator.Enabled = true;
        if (_animator.Speed < 1)
        {
            _animator.Speed = 1;
        }
        else if (!IsPlaying())
        {
            _animator.SetTrigger(TriggerPlay);
            _isTriggered = true;
        }
    }

    public bool IsPlaying() => _isTriggered || _animator.CurrentState == StateShockwave;

    protected override void OnEnable() => _animator.Restart();
}
