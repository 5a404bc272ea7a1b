namespace Corvane.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer.</summary>
internal static class ShaderSources
{
    /// <summary>Lit (or unlit) meshes: vertex colour times tint times texture, a warm sun, a sky fill and a soft shadow.</summary>
    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightMatrix;
        uniform float normalOffset;
        uniform vec3 sunTowards;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragShadow;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragNormal = normal;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            // Pushing the lookup point out along the normal keeps flat faces from shadowing themselves.
            // Faces at a grazing angle to the sun need the larger push.
            float grazing = 1.0 - clamp(dot(normal, sunTowards), 0.0, 1.0);
            fragShadow = (lightMatrix * vec4(world.xyz + normal * normalOffset * (1.0 + 2.0 * grazing), 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>See <see cref="WorldVertex"/>; writes premultiplied colour.</summary>
    public const string WorldFragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec3 fragShadow;
        uniform sampler2D texture0;
        uniform sampler2DShadow texture1;
        uniform vec4 colDiffuse;
        uniform vec3 sunTowards;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float depthBias;
        uniform float unlit;
        out vec4 finalColor;

        float sunVisibility()
        {
            if (shadowStrength <= 0.0)
                return 1.0;
            if (fragShadow.x <= 0.0 || fragShadow.x >= 1.0 || fragShadow.y <= 0.0 || fragShadow.y >= 1.0 || fragShadow.z >= 1.0)
                return 1.0;
            // Eight filtered taps on two rotated rings: thirty-two depth comparisons, blended into a soft edge
            // without the blocky steps of fewer, wider taps.
            float r = shadowTexel;
            vec3 p = fragShadow - vec3(0.0, 0.0, depthBias);
            float sum = texture(texture1, p + vec3(-0.5 * r, -1.3 * r, 0.0));
            sum += texture(texture1, p + vec3(1.3 * r, -0.5 * r, 0.0));
            sum += texture(texture1, p + vec3(0.5 * r, 1.3 * r, 0.0));
            sum += texture(texture1, p + vec3(-1.3 * r, 0.5 * r, 0.0));
            sum += texture(texture1, p + vec3(-2.4 * r, -2.4 * r, 0.0));
            sum += texture(texture1, p + vec3(2.4 * r, -2.4 * r, 0.0));
            sum += texture(texture1, p + vec3(2.4 * r, 2.4 * r, 0.0));
            sum += texture(texture1, p + vec3(-2.4 * r, 2.4 * r, 0.0));
            return sum * 0.125;
        }

        // Sunlit tops come out a little over full; roll them off smoothly instead of clipping their colour away.
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - vec3(0.8), vec3(0.0));
            return min(c, vec3(0.8)) + 0.2 * (vec3(1.0) - exp(-over / 0.2));
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = fragColor * colDiffuse;
            vec3 colour = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                // Walls see more sky than floor, so the sky weighs more than half on upright faces.
                float up = n.y * 0.5 + 0.5;
                vec3 ambient = mix(groundColor, skyColor, up * (2.0 - up));
                // The sun wraps a little past the terminator: soft, toy-like shading, and upright faces that read light.
                float facing = max((dot(n, sunTowards) + 0.3) / 1.3, 0.0);
                float lit = facing > 0.0 ? sunVisibility() : 1.0;
                vec3 light = ambient + sunColor * facing;
                // Where the sun is blocked, darken by the shadow's strength and lean towards the sky's cool hue, so a
                // shadow reads the same on any colour.
                float shade = (1.0 - lit) * smoothstep(0.23, 0.45, facing);
                vec3 skyHue = skyColor / max(max(skyColor.r, skyColor.g), max(skyColor.b, 1e-3));
                light *= (1.0 - shadowStrength * shade) * mix(vec3(1.0), skyHue, shade);
                colour *= light;
            }
            float alpha = base.a * texel.a;
            finalColor = vec4(shoulder(colour) * texel.rgb * base.a, alpha);
        }
        """;

    /// <summary>Depth only, for the sun's shadow map.</summary>
    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>See <see cref="ShadowVertex"/>.</summary>
    public const string ShadowFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Edge smoothing after the world is drawn: where the luminance changes across a pixel, blend along the edge. The
    /// vertex stage is raylib's default one.
    /// </summary>
    public const string EdgeSmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texelSize).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texelSize).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texelSize).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texelSize).rgb;
            float lm = luma(m);
            float lnw = luma(nw);
            float lne = luma(ne);
            float lsw = luma(sw);
            float lse = luma(se);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < max(0.04, hi * 0.12))
            {
                finalColor = vec4(m, 1.0);
                return;
            }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texelSize;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;
}
