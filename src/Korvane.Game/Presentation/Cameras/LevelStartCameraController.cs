namespace QELRallyController;

/// <summary>Marks the object that carries the camera while a level starts. <see cref="CameraEntranceMotions"/> moves it.</summary>
public sealed class LevelStartCameraController : Component;
