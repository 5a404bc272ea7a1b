using Corvane.Engine.Scenes;

namespace Corvane.Engine.Assets;

/// <summary>Builds one instance of a prefab under a parent (or at the root) and returns its root entity.</summary>
public delegate Entity PrefabBuilder(Entity? parent);
