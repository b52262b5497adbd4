namespace Zembo.Game;

/// <summary>How far markers step along the road from their places, so that none covers another's face, rank or points.</summary>
public static class RaceLanes
{
    /// <summary>Between two markers that would otherwise touch.</summary>
    private const float Gap = 4;

    /// <param name="boxes">What each marker covers at its place, in its lane; the leader's first.</param>
    /// <param name="left">The ends of the track, which every marker keeps within.</param>
    /// <returns>Each marker's step: back, or forward where those behind would leave the track.</returns>
    public static float[] Shifts(IReadOnlyList<Rect> boxes, float left, float right)
    {
        var shifts = new float[boxes.Count];
        var placed = new List<Rect>();

        // Each gives way to those ahead of it, as behind a leader.
        for (var k = 0; k < boxes.Count; k++)
        {
            var shift = Math.Min(0, right - boxes[k].Max.X);
            while (Covered(boxes[k], shift, placed) is { } ahead)
                shift = ahead.Min.X - Gap - boxes[k].Max.X;
            placed.Add(Moved(boxes[k], shifts[k] = shift));
        }

        if (placed.TrueForAll(box => box.Min.X >= left))
            return shifts;

        // The start is too near: the last stand at the track's end and the others give way forward.
        placed.Clear();
        for (var k = boxes.Count - 1; k >= 0; k--)
        {
            var shift = Math.Max(shifts[k], left - boxes[k].Min.X);
            while (Covered(boxes[k], shift, placed) is { } behind)
                shift = behind.Max.X + Gap - boxes[k].Min.X;
            placed.Add(Moved(boxes[k], shifts[k] = shift));
        }

        return shifts;
    }

    private static Rect? Covered(Rect box, float shift, List<Rect> placed)
    {
        var other = placed.FindIndex(Moved(box, shift).Overlaps);
        return other < 0 ? null : placed[other];
    }

    private static Rect Moved(Rect box, float shift) => new(box.Min + new Vector2(shift, 0), box.Max + new Vector2(shift, 0));
}
