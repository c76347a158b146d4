VARYING vec4 tint;
VARYING vec2 uv;
#ifdef TEXT
VARYING vec4 outlineTint;
VARYING vec3 widths; // weight, outline, softness
#endif

#ifdef VERTEX
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColour;
layout(location = 3) in vec2 gradientUv;
layout(location = 4) in vec4 outlineColour;
layout(location = 5) in vec3 vertexWidths;

vec4 premultiplied(vec4 straight) {
  return vec4(straight.rgb, settings.w) * straight.a;
}

void main() {
  gl_Position = viewProjection * (model * vec4(vertexPosition, 1.0));
  gl_ClipDistance[0] = vertexPosition.x - clip.x;
  gl_ClipDistance[1] = vertexPosition.y - clip.y;
  gl_ClipDistance[2] = clip.z - vertexPosition.x;
  gl_ClipDistance[3] = clip.w - vertexPosition.y;
  uv = vertexUv;

#ifdef GRADIENT
  tint = premultiplied(vertexColour * mix(colour, secondColour, mix(1.0 - gradientUv.y, gradientUv.x, settings.z)));
#else
  tint = premultiplied(vertexColour * colour);
#endif
#ifdef TEXT
  // Without an outline the soft edge is the face's own.
  outlineTint = vertexWidths.y > 0.0 ? premultiplied(outlineColour) * (vertexColour.a * colour.a) : tint;
  widths = vertexWidths;
#endif
}
#else
// How far a distance field changes in a pixel. The UVs measure it, since the field's own slope fails across a thin line.
float fieldPerPixel() {
  vec2 texel = uv * vec2(textureSize(picture, 0));
  return clamp(max(length(dFdx(texel)), length(dFdy(texel))) / pixelSettings.x, 1e-4, 1.0);
}

float coverage(float inside, float edgeWidth) {
  return clamp(inside / edgeWidth + 0.5, 0.0, 1.0);
}

void main() {
  result = tint;
#ifdef TEXT
  // However small the glyph, its edge must end within its field, or the whole quad would show.
  float inside = texture(picture, uv).a - 0.5 + widths.x, pixel = fieldPerPixel();
  float edge = min(pixel + widths.z, max(1.0 - 2.0 * (widths.x + widths.y), 1e-4));
  result = mix(outlineTint, tint, coverage(inside, pixel)) * coverage(inside + widths.y, edge);
#elif defined(FIELD)
  result *= coverage(texture(picture, uv).a - 0.5, fieldPerPixel());
#elif defined(TEXTURED)
  result *= texture(picture, uv);
#endif
#ifdef GREYSCALE
  result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}
#endif
