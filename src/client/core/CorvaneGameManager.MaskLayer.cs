namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    /// <summary>What the scripts lay over the game, for instance while a scene loads.</summary>
    public Transform? _MaskLayer { get; private set; }

    /// <summary>Makes the mask layer, hidden, unless there is one that is not to be replaced.</summary>
    public void InitMaskLayer(string adPath, string assetName, bool reLoad)
    {
        if (_MaskLayer != null)
        {
            if (!reLoad)
                return;
            _MaskLayer.SceneObject.DestroyNow();
        }

        _MaskLayer = InstantiateTemplate(adPath, assetName).Transform;
        _MaskLayer.SetParent(Transform);
        _MaskLayer.Name = nameof(_MaskLayer);
        ShowMaskLayer(false);
    }

    public void ShowMaskLayer(bool isShow)
    {
        if (_MaskLayer != null)
            _MaskLayer.SceneObject.SetActive(isShow);
    }
}
