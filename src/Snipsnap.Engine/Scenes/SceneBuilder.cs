namespace Snipsnap.Engine.Scenes;

/// <summary>
/// Builds a scene step by step. Objects created while it runs belong to the scene being built. Each yielded value is
/// the progress so far (0..1); the loader runs one step per frame.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
