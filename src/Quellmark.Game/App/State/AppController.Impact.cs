namespace Quellmark.Game.App;

// What makes a blow felt: the camera shakes, and time stops for a moment.
public partial class AppController
{
    /// <summary>Shakes the scene's camera, in place of any shake under way.</summary>
    /// <param name="duration">Seconds, before the factor.</param>
    /// <param name="ShakeAmount">How far the view strays, in world units.</param>
    /// <param name="_decreaseFactor">How fast the time runs out.</param>
    public void ActivateShake(float duration, float ShakeAmount, float _decreaseFactor) => World.Current.FindAll<Camera>()
        .FirstOrDefault(camera => camera.Object.GetInParents<Diorama>() is null)
        ?.Shake(duration, ShakeAmount, _decreaseFactor);

    /// <summary>One of the two standard shakes, "Normal" or "Low".</summary>
    public void Shake(string id)
    {
        if (id is "Normal" or "Low")
        {
            ActivateShake(0.2f, id == "Normal" ? 0.5f : 0.35f, 1);
        }
    }

    /// <summary>Stops game time for so many real seconds. The lowest graphics quality goes without.</summary>
    public void FreezeScreen(float time)
    {
        if (QualityLevel != LowQuality)
        {
            Time.Scale = 0;
            AfterRealTime(time, () => Time.Scale = DataManager.instance.GetAutoTimeScale());
        }
    }
}
