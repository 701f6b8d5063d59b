namespace Slipangle.Engine.Scenes;

/// <summary>
/// Marks a class of plain data that a component holds as its own: copying the object copies the data too, where
/// other class instances (meshes, materials, clips) stay shared between the copies.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CopiedDataAttribute : Attribute;
