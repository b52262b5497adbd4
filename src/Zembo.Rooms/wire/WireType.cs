namespace Zembo.Rooms;

/// <summary>How the value of a state field is written.</summary>
internal enum WireType
{
    Int32,
    Boolean,
    String,
    Map,
}
