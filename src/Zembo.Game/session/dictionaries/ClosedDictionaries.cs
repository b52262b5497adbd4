/*
 * Gives each key and value pairing that layouts fill a named, non-generic type, while all
 * behaviour, including insertion order and the stored form of two parallel arrays, comes from
 * SerializableDictionary.
 */
namespace Zembo.Game;

// The tables that layouts fill, by key and value type.

public sealed class StringColorDictionary : SerializableDictionary<string, Color>;

public sealed class StringFloatDictionary : SerializableDictionary<string, float>;

public sealed class StringSceneObjectDictionary : SerializableDictionary<string, Node>;

public sealed class StringSpriteDictionary : SerializableDictionary<string, Sprite>;

public sealed class intGraphicMaskDictionary : SerializableDictionary<int, int[]>;

public sealed class intSceneObjectDictionary : SerializableDictionary<int, Node>;

public sealed class intSceneObjectArrayDictionary : SerializableDictionary<int, List<Node>>;

/// <summary>
/// The values are whole nodes, as in StringSceneObjectDictionary, but the two types cannot stand in
/// for each other.
/// </summary>
public sealed class stringTransformDictionary : SerializableDictionary<string, Node>;

public sealed class stringCategoryDataDict : SerializableDictionary<string, CategoryData>;

public sealed class stringTextDictionary : SerializableDictionary<string, Label>;

public sealed class stringTextureDictionary : SerializableDictionary<string, Sprite>;

public sealed class stringUserAvatarDataDict : SerializableDictionary<string, UserAvatarData>;
