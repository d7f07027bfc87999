namespace Quillex.Runtime.Scenes;

/// <summary>The words layouts are written in. Each returns its element, so that they chain.</summary>
public static class Layout
{
    extension<T>(T element) where T : IElement
    {
        public T At(float x, float y) => element.Set(node => node.Position = new Vector2(x, y));

        public T Sized(float width, float height) => element.Set(node => node.ExtraSize = new Vector2(width, height));

        public T Sized(float side) => element.Sized(side, side);

        /// <summary>Puts the element's own <paramref name="anchor"/> point on its parent's, moved by (x, y).</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) =>
            element.Set(node => node.AnchorMin = node.AnchorMax = node.Pivot = anchor).At(x, y);

        /// <summary>Puts the element's centre at (x, y) from its parent's <paramref name="anchor"/> point.</summary>
        public T Near(Vector2 anchor, float x = 0, float y = 0) =>
            element.Set(node => node.AnchorMin = node.AnchorMax = anchor).At(x, y);

        /// <summary>Stretches the element over its parent.</summary>
        public T Fill(float margin = 0) => element.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom) => element
            .Set(node => (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.BottomLeft, Anchor.TopRight, Anchor.Center))
            .Sized(-left - right, -top - bottom)
            .At((left - right) / 2, (bottom - top) / 2);

        public T Named(string name) => element.Set(node => node.Name = name);

        public T Tagged(string tag) => element.Set(node => node.Tag = tag);

        public T Hidden() => element.Set(node => node.Hide());

        public T OnLayer(int layer, int? order = null) => element.Set(node => (node.Layer, node.Order) = (layer, order));

        public T Blocking() => element.Set(node => node.BlocksPointer = true);

        public T Clipping() => element.Set(node => node.ClipsChildren = true);

        /// <summary>Adds children, drawn in this order.</summary>
        public T With(params IEnumerable<IElement> children)
        {
            foreach (var child in children)
                element.Node.Add(child);
            return element;
        }

        /// <summary>Attaches components to the element's own node.</summary>
        public T Having(params IEnumerable<Component> components)
        {
            foreach (var component in components)
                element.Node.Attach(component);
            return element;
        }

        public T Set(Action<Node> change)
        {
            change(element.Node);
            return element;
        }
    }
}
