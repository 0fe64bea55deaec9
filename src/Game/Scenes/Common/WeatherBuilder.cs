using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Effects;

/// <summary>
/// The weather's pieces: the snowfall over the street, built hidden over the whole view (it
/// stays put while the street scrolls, as the sky does) for the effects controller to show.
/// </summary>
public static class WeatherBuilder
{
    public static SnowParticles BuildSnow(SceneObject view)
    {
        var obj = view.AddChild(ObjectNames.Street.SNOW);
        obj.Transform.Stretch();
        var snow = obj.AddComponent(new SnowParticles());
        obj.SetActive(false);
        return snow;
    }
}
