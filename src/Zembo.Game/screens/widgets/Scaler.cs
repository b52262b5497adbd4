/*
 * Does two separate jobs. Update compares each collider's world rectangle with this node's and
 * starts a resize when one enters or leaves, with the inside set as its memory between calls.
 * ScaleTextGround flips isScaled and sets the rectangle, icon, code, label and arrow to match it.
 */
namespace Zembo.Game;

/// <summary>Enlarges the nodes that pass over its own, and switches a text's ground between showing more and showing less.</summary>
public sealed class Scaler : Component
{
    private const float ResizeSeconds = 0.5f;

    private static readonly Vector2 SizeInside = new(350, 400);
    private static readonly Vector2 SizeOutside = new(275, 325);

    /// <summary>The nodes that the area reacts to.</summary>
    public List<Node> colliders = [];

    public bool isScaled;
    public Vector2 scales;
    public Vector2 normal;
    public Label? buttonText;
    public Node? arrow;
    public Node? code;
    public Vector2 codePlace;
    public Vector2 codeNewPlace;
    public Node? icon;
    public Vector2 iconPlace;
    public Vector2 iconNewPlace;

    private readonly HashSet<Node> inside = [];

    public void ScaleTextGround(Node rectangle)
    {
        isScaled = !isScaled;
        rectangle.Size = isScaled ? scales : normal;
        icon?.Position = isScaled ? iconNewPlace : iconPlace;
        code?.Position = isScaled ? codeNewPlace : codePlace;
        buttonText?.Text = isScaled ? "Daha azını gör" : "Daha fazlasını gör";
        arrow?.Scale = new Vector2(1, isScaled ? -1 : 1);
    }

    protected override void Update()
    {
        foreach (var other in colliders)
        {
            var overlaps = other.IsActiveInScene && other.WorldRect.Overlaps(Node.WorldRect);
            // Add and Remove return true only when the set changes, so a node that overlaps for
            // three updates gives true, false, false and starts one resize, not three.
            if (overlaps ? inside.Add(other) : inside.Remove(other))
                other.SizeTo(overlaps ? SizeInside : SizeOutside, ResizeSeconds);
        }
    }
}
