namespace Zembo.Rooms;

/// <summary>One changed field of a state record.</summary>
/// <param name="Field">The name of the record's property.</param>
/// <param name="Value">An <c>int</c>, <c>bool</c> or <c>string</c>; null when the server unset the field.</param>
/// <param name="PreviousValue">Null for a field's first value.</param>
public sealed record FieldChange(string Field, object? Value, object? PreviousValue);
