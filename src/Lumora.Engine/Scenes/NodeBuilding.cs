namespace Lumora.Engine.Scenes;

/// <summary>Lets a tree of nodes be written as one expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds components and children.</summary>
        public T With(params IEnumerable<SceneItem> items)
        {
            foreach (var item in items)
                node.Add(item);
            return node;
        }

        public T At(float x, float y, float z) => node.At(new Vector3(x, y, z));

        public T At(Vector3 localPosition)
        {
            node.LocalPosition = localPosition;
            return node;
        }

        public T Turned(float yaw, float pitch = 0, float roll = 0)
        {
            node.LocalRotation = Quaternion.Euler(pitch, yaw, roll);
            return node;
        }

        public T Scaled(float scale)
        {
            node.LocalScale = new Vector3(scale);
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Inactive()
        {
            node.Active = false;
            return node;
        }
    }
}
