namespace Korvan.Common.UI;

/// <summary>Makes sure that there is a <see cref="SafeAreaScaleData"/> for the backgrounds that wait for one.</summary>
public sealed class AutoScaleSafeArea : Component
{
    protected override void OnStart() => _ = SafeAreaScaleData.Instance ?? SafeAreaScaleData.CreateInstance();
}
