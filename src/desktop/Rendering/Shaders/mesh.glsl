// Meshes are lit at their corners. In software rendering a light reckoned at every pixel costs more than the rest of a frame,
// and the shapes are fine enough for the light to blend smoothly between corners. The fog is reckoned at every pixel, since
// it follows the distance, which does not blend evenly across a face.

VARYING vec4 shaded;        // the lit colour; with a texture, the colour that the texture multiplies
#ifdef TWO_SIDED
VARYING vec4 shadedBehind;  // the same, lit from the back
#endif
VARYING vec3 fromEye;
#ifdef TEXTURED
VARYING vec4 uvAndShine;    // z: the shine in front, w: behind
#endif

// The emission and the shine over a surface that the light has already coloured.
vec4 glow(vec4 surface, float shine, vec3 emission) {
#ifdef LIT
  // The shine is laid over the surface like white paint, so that it shows on glass too.
  surface.rgb += emission * surface.a;
  surface = mix(surface, vec4(1.0), shine * min(surface.a * 4.0, 1.0));
#endif
  return surface;
}

#ifdef VERTEX
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColour;

// The light that falls on a corner, and in w its shine.
vec4 light(vec3 n, vec3 towardsEye) {
  // Sunlight wraps a little round the edge of the shade, which keeps round shapes soft.
  float sunny = max(dot(n, towardsSun.xyz) * 0.8 + 0.2, 0.0);
  vec3 light = mix(lightBelow.rgb, lightAbove.rgb, n.y * 0.5 + 0.5) + sunlight.rgb * (sunny * 0.36);

  // A fill from the eye, so that the side that the player sees is never dull.
  float facing = max(dot(n, towardsEye), 0.0);
  light *= 1.0 + 0.2 * facing * (1.0 - sunny);
#ifdef LAMPS
  for (int i = 0; i < LAMPS; i++) {
    vec3 towardsLamp = lampPlaces[i].xyz - eye.xyz - fromEye;
    float reach = max(1.0 - length(towardsLamp) * lampPlaces[i].w, 0.0);
    light += lampColours[i].rgb * (reach * reach * max(dot(n, normalize(towardsLamp)), 0.0));
  }
#endif

  // A rational stand-in for the 48th power of the highlight.
  float mirrored = max(dot(n, normalize(towardsSun.xyz + towardsEye)), 0.0);
  float highlight = mirrored / (24.0 - 23.0 * mirrored);
  float edge = 1.0 - facing;
  return vec4(light, min(highlight * highlight * settings.x * sunlight.a + edge * edge * edge * settings.y, 1.0));
}

// One side of a corner, with as much of its glow as the texture lets the corner know.
vec4 shade(vec4 surface, vec4 lit) {
  surface.rgb *= lit.rgb;
#ifdef TEXTURED
  return surface;
#else
  return glow(surface, lit.w, secondColour.rgb);
#endif
}

void main() {
  vec4 world = model * vec4(vertexPosition, 1.0);
  gl_Position = viewProjection * world;
  fromEye = world.xyz - eye.xyz;

  vec4 tint = vertexColour * colour;
  vec4 surface = vec4(tint.rgb * tint.a, tint.a);
  vec4 lit = vec4(1.0, 1.0, 1.0, 0.0), litBehind = lit;
#ifdef LIT
  vec3 normal = normalize(normalTurn * vertexNormal);
  vec3 towardsEye = mix(-normalize(fromEye), backwards.xyz, backwards.w);
  lit = light(normal, towardsEye);
#ifdef TWO_SIDED
  litBehind = light(-normal, towardsEye);
#endif
#endif

  shaded = shade(surface, lit);
#ifdef TWO_SIDED
  shadedBehind = shade(surface, litBehind);
#endif
#ifdef TEXTURED
  uvAndShine = vec4(vertexUv, lit.w, litBehind.w);
#endif
}
#else
void main() {
  vec4 surface = shaded;
#ifdef TWO_SIDED
  if (!gl_FrontFacing)
    surface = shadedBehind;
#endif
#ifdef TEXTURED
  float shine = uvAndShine.z;
#ifdef TWO_SIDED
  shine = gl_FrontFacing ? shine : uvAndShine.w;
#endif
  surface = glow(surface * texture(picture, uvAndShine.xy), shine, pixelEmission.rgb);
#endif

  vec3 haze = skyHere();
  float fogged = clamp((length(fromEye) - fog.x) * fog.y, 0.0, 1.0);
  result = vec4(mix(surface.rgb, haze * (surface.a * pixelSettings.w), fogged), surface.a * pixelSettings.w);
}
#endif
