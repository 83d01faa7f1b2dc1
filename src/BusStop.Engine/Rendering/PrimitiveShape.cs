namespace BusStop.Engine.Rendering;

/// <summary>The low-poly shapes the renderer draws; each fills a unit box (-0.5..0.5) before the object's scale.</summary>
public enum PrimitiveShape { Cube, Sphere, Cylinder, Cone, Plane, RoundedCube }
