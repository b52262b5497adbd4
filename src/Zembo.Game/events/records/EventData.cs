/*
 * Holds one event as read from the service, together with two values that JsonIgnore keeps out of
 * the JSON: the list it belongs to and whether its bundle has loaded. The empty defaults stand in
 * for keys that a reply leaves out. Fields carry no separate JSON name, so renaming one changes
 * the key it is read from.
 */
using System.Text.Json.Serialization;

namespace Zembo.Game;

/// <summary>One event as the service lists it. Its colours are hex codes; only <see cref="text_color"/> carries a "#".</summary>
public sealed class EventData : BundleHolder, IEventScrollDataHelper
{
    public string start_time = "";
    public string finish_time = "";
    public bool is_upcoming;
    public bool is_active;
    public bool is_featured;
    public string background_gradient_start = "";
    public string background_gradient_end = "";
    public string panel_gradient_start = "";
    public string panel_gradient_end = "";
    public string progress_bar_gradient_start = "";
    public string progress_bar_gradient_end = "";
    public string neon_gradient_start = "";
    public string neon_gradient_end = "";
    public string text_color = "";
    public string cover_gradient_start = "";
    public string cover_gradient_end = "";
    public string badge_name = "";
    public bool two_options;
    /// <summary>
    /// EventGame counts answers and seconds directly on this object during a run, so cards filled
    /// from the same event afterwards show the new state.
    /// </summary>
    public Progress progress = new();
    public int question_points;
    public int reward_coins;

    [JsonIgnore]
    public bool is_bundle_loaded;

    [JsonIgnore]
    public EventTypeUI eventType { get; set; }

    /// <summary>Null when <see cref="text_color"/> does not read.</summary>
    public Color? TextColor => Color.TryParse(text_color, out var color) ? color : null;

    /// <summary>
    /// Overwrites the flag on each call, so a later failed try sets it back to false.
    /// </summary>
    public async Task DownloadBundle() => is_bundle_loaded = await TryDownloadBundle();

    public Sprite? GetInfoBackground() => GetInfoThumbnail();

    public Sprite? GetUpcomingCircleImage() => Picture("cover_circle");

    public void PaintBackground(Shape shape, bool isInverse = true) =>
        shape.SetGradientColor(background_gradient_start, background_gradient_end, isInverse);

    public void PaintPanel(Shape shape) => shape.SetGradientColor(panel_gradient_start, panel_gradient_end, isInverse: true);
}
