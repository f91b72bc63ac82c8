namespace Romork.Engine.Rendering.DrawData;

/// <summary>The main camera's way to the screen: straight there, or into a picture that its effects process into passes.</summary>
internal sealed partial class DrawDataBuilder
{
    private readonly List<IPostProcess> _effects = new();
    // The frame's pictures stay the draw data's until the next frame starts, then go back to the pool.
    private RenderTexture? _sceneTarget;
    private RenderTexture? _chainTarget;
    private RenderTexture? _finalPicture;

    private void AddPicture(Camera camera)
    {
        var graphics = engine.Graphics;
        PostProcessChain.Effects(camera, _effects);
        foreach (var effect in _effects) _frame.EffectList.Add(effect.GetType().Name);
        // Anti-aliasing rides on the copy to the screen, so behind effects it costs no pass of its own.
        var smoothing = camera.AntiAliasing && graphics.FindShader(Shader.Fxaa) is { IsSupported: true } fxaa ? fxaa : null;
        if (_effects.Count == 0 && smoothing is null) return;

        var (w, h) = (engine.Screen.Width, engine.Screen.Height);
        _sceneTarget = graphics.GetTemporary(w, h, 24);
        var picture = _sceneTarget;
        if (_effects.Count > 0)
        {
            _chainTarget = graphics.GetTemporary(w, h);
            graphics.BeginRecording(_frame.PassList, _passMaterials);
            try
            {
                picture = PostProcessChain.Run(camera, _effects, _sceneTarget, _chainTarget);
            }
            finally
            {
                graphics.EndRecording();
            }
        }
        _frame.SceneTarget = _sceneTarget;
        _frame.FinalPicture = _finalPicture = picture;
        _frame.FinalShader = smoothing;
        _effects.Clear();
    }

    private void ReleasePicture()
    {
        var graphics = engine.Graphics;
        foreach (var texture in (ReadOnlySpan<RenderTexture?>)[_sceneTarget, _chainTarget, _finalPicture])
            if (texture is not null) graphics.ReleaseTemporary(texture);
        (_sceneTarget, _chainTarget, _finalPicture) = (null, null, null);
    }
}
